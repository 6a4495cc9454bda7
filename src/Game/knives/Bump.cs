namespace Tarnik;

/// <summary>
/// The bump skill: after every knife that sticks, an area beside the landing point comes alive for a moment. Knives in it are
/// knocked off the target and grenades in it go off.
/// </summary>
public sealed class Bump : SkillBase
{
    // Delayed calls are handed the same delegate every time: a method group made into an Action is garbage on each call.
    private Action? disableSkillCall;

    /// <summary>How long the area stays live: long enough for at least one physics step to see it.</summary>
    public const float LiveTime = 0.03f;

    /// <summary>The area, on layer "Skill"; off except for the moment the skill fires.</summary>
    public PolygonCollider2D? clsCol;

    public override void InitMe()
    {
        clsCol = GetComponent<PolygonCollider2D>();
        gameObject.SetActive(false);
        CancelInvoke();
    }

    public override void RunSkill()
    {
        if (clsCol != null)
            clsCol.enabled = true;
        Invoke(disableSkillCall ??= DisableSkill, LiveTime);
    }

    public void DisableSkill()
    {
        if (clsCol != null)
            clsCol.enabled = false;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.layer == GameLayers.Knife && other.gameObject.GetComponent<Knife>() is { } knife)
            knife.KnifeBump();
    }
}

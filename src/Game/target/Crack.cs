namespace Tarnik;

/// <summary>A crack mark on a log where a knife went in.</summary>
public sealed class Crack : Behaviour
{
    /// <summary>Ordinary crack pictures.</summary>
    public List<Sprite> lstCrack = new();
    /// <summary>Pictures for the crack of the second-to-last knife, when the log is about to give.</summary>
    public List<Sprite> lstLastCrack = new();
    public SpriteRenderer? clsSprite;

    public void InitMe(Vector3 pos, Quaternion rot, bool last)
    {
        clsSprite ??= GetComponent<SpriteRenderer>();
        var t = transform;
        t.position = pos;
        t.rotation = rot;
        var pictures = last ? lstLastCrack : lstCrack;
        if (clsSprite != null)
            clsSprite.sprite = pictures.Count > 0 ? pictures[Rng.Range(0, pictures.Count)] : null;
    }
}

namespace Tarnik;

/// <summary>The one star-fill step both challenge result screens share: the next of five stars fills with its own sound.</summary>
public static class StarFilling
{
    public const int StarCount = 5;

    public static void Fill(ref int starIdx, List<Animator> stars, List<AudioClip> sounds)
    {
        int k = starIdx % StarCount;
        starIdx = k;
        if (k < stars.Count)
            stars[k].SetTrigger("OnFilling");
        // Volume 3 is past the top of the range on purpose: the star sounds play at full volume.
        if (k < sounds.Count)
            GameManager.Inst.PlaySnd(sounds[k], tlong: 3f, delay: 0f);
        starIdx = k + 1;
    }
}

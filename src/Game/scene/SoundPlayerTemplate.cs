namespace Tarnik;

/// <summary>The one-shot sound player every cue is made from: an audio source and the player that removes itself.</summary>
public static class SoundPlayerTemplate
{
    public const string Name = "SndPlayer";

    public static Template Make(Scene scene) => new(scene, Name, static (s, parent) =>
    {
        var go = new GameObject(s, Name, parent);
        var src = go.AddComponent<AudioSource>();
        src.playOnAwake = false;
        var player = go.AddComponent<SoundPlayer>();
        player.lifeTime = 4f;
        player.sndPlayer = src;
        return go;
    });
}

namespace Tarnik.Platform;

/// <summary>One clip that started playing: which, how loud, when (scaled time and frame) and how.</summary>
public readonly record struct AudioPlayRecord(string clip, float volume, float time, int frame, bool loop, bool oneShot);

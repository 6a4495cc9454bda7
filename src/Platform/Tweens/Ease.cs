namespace Tarnik.Platform;

/// <summary>
/// The standard easing curves, in their usual order; scene fields of this type default to the first, <see cref="easeInQuad"/>.
/// The names are the ones designers know them by, so they keep their lower camel case.
/// </summary>
public enum Ease
{
    easeInQuad,
    easeOutQuad,
    easeInOutQuad,
    easeInCubic,
    easeOutCubic,
    easeInOutCubic,
    easeInQuart,
    easeOutQuart,
    easeInOutQuart,
    easeInQuint,
    easeOutQuint,
    easeInOutQuint,
    easeInSine,
    easeOutSine,
    easeInOutSine,
    easeInExpo,
    easeOutExpo,
    easeInOutExpo,
    easeInCirc,
    easeOutCirc,
    easeInOutCirc,
    linear,
    /// <summary>Overshoots and settles, like a released spring.</summary>
    spring,
    easeInBounce,
    easeOutBounce,
    easeInOutBounce,
    easeInBack,
    easeOutBack,
    easeInOutBack,
    easeInElastic,
    easeOutElastic,
    easeInOutElastic,
    /// <summary>Pushes toward the target and swings back: a punch ends where it started.</summary>
    punch,
}

namespace Tarnik.Platform;

/// <summary>What a tween drives. Tweens of one channel (position, scale, rotation) on one object replace each other.</summary>
internal enum TweenKind : byte
{
    Move,
    MoveLocal,
    Scale,
    Rotate,
    RotateBy,
    ValueFloat,
    ValueColor,
    ValueVector3,
}

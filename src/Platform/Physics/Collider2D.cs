namespace Tarnik.Platform;

/// <summary>Base of the 2D colliders; every collider is a trigger in this engine.</summary>
public abstract class Collider2D : Component
{
}

namespace Tarnik.Platform;

/// <summary>The alpha channel of a picture, one byte per pixel, rows from the top.</summary>
internal sealed class AlphaMap(int width, int height, byte[] alpha)
{
    public int width { get; } = width;
    public int height { get; } = height;

    /// <summary>Alpha (0 to 1) of the pixel containing a texture point (top-left origin); 0 outside the picture.</summary>
    public float Sample(Vector2 texturePoint)
    {
        int x = (int)MathF.Floor(texturePoint.X), y = (int)MathF.Floor(texturePoint.Y);
        // A point on the far edge belongs to the last pixel.
        if (x == width)
            x--;
        if (y == height)
            y--;
        if (x < 0 || y < 0 || x >= width || y >= height)
            return 0f;
        return alpha[y * width + x] / 255f;
    }
}

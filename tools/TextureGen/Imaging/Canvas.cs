namespace Brickfire.Tools.TextureGen.Imaging;

/// <summary>A straight-alpha RGBA pixel buffer, row 0 at the top.</summary>
public sealed class Canvas
{
    private readonly Rgba[] _pixels;

    public Canvas(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"Image size {width}x{height} must be positive.");
        Width = width;
        Height = height;
        _pixels = new Rgba[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    public Rgba this[int x, int y]
    {
        get => _pixels[y * Width + x];
        set
        {
            if (Contains(x, y)) _pixels[y * Width + x] = value;
        }
    }

    public bool Contains(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    /// <summary>Alpha-blends a colour over one pixel; out-of-range pixels are ignored.</summary>
    public void Blend(int x, int y, Rgba colour, float opacity = 1f)
    {
        if (Contains(x, y)) _pixels[y * Width + x] = _pixels[y * Width + x].Under(colour, opacity);
    }

    public void Fill(Rgba colour) => Array.Fill(_pixels, colour);

    /// <summary>Sets every pixel from a function of its position.</summary>
    public void Paint(Func<int, int, Rgba> colourAt) => PaintRect(0, 0, Width, Height, colourAt);

    /// <summary>Sets each pixel of a rectangle from a function of its position inside the rectangle.</summary>
    public void PaintRect(int x, int y, int w, int h, Func<int, int, Rgba> colourAt)
    {
        for (var j = 0; j < h; j++)
        for (var i = 0; i < w; i++)
            this[x + i, y + j] = colourAt(i, j);
    }

    /// <summary>Copies another canvas in, pixel for pixel (no blending).</summary>
    public void Blit(Canvas source, int x, int y)
    {
        for (var j = 0; j < source.Height; j++)
        for (var i = 0; i < source.Width; i++)
            this[x + i, y + j] = source[i, j];
    }

    public byte[] ToRgbaBytes()
    {
        var bytes = new byte[_pixels.Length * 4];
        for (var i = 0; i < _pixels.Length; i++)
        {
            var p = _pixels[i];
            bytes[i * 4] = p.R;
            bytes[i * 4 + 1] = p.G;
            bytes[i * 4 + 2] = p.B;
            bytes[i * 4 + 3] = p.A;
        }
        return bytes;
    }
}

using Brickfire.Tools.TextureGen.Imaging;

namespace Brickfire.Tools.TextureGen.Maps;

/// <summary>
/// The light of a map's loading picture: sky colours, a colour cast, haze toward the horizon and the
/// share of sky pixels that hold a star.
/// </summary>
public sealed record MapMood(Rgba SkyTop, Rgba SkyHorizon, Rgba Cast, float Haze, float Stars = 0)
{
    /// <summary>Tints a lit pixel by the cast and fades it into the horizon colour with distance (0 near, 1 far).</summary>
    public Rgba Grade(Rgba pixel, float distance)
    {
        var cast = new Rgba((byte)(pixel.R * Cast.R / 255), (byte)(pixel.G * Cast.G / 255), (byte)(pixel.B * Cast.B / 255));
        return Rgba.Lerp(cast, SkyHorizon, Haze * distance * distance);
    }
}

using System.Numerics;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.World;

namespace Brickfire.Engine.Window.World;

/// <summary>
/// Whether a chunk can be on screen this frame: within the view distance (and the fog's end) and inside a cone around
/// the view direction that contains the whole view (the screen's diagonal), widened by the chunk's
/// own size. Cheap and conservative: it never drops a chunk that shows.
/// </summary>
internal readonly struct ChunkVisibility
{
    private readonly Vector3 _eye;
    private readonly Vector3 _forward;
    private readonly float _halfDiagonal;
    private readonly float _viewDistance;

    public ChunkVisibility(Camera camera, float viewDistance)
    {
        _eye = camera.Transform.Position;
        _forward = camera.Transform.Forward;
        var tanHalf = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        _halfDiagonal = MathF.Atan(tanHalf * MathF.Sqrt(1f + camera.Aspect * camera.Aspect));
        _viewDistance = MathF.Min(viewDistance, camera.FarClipPlane);
        // Past the end of the fog everything is the horizon colour already.
        if (camera.FogStart > 0 && camera.FogEnd > camera.FogStart) _viewDistance = MathF.Min(_viewDistance, camera.FogEnd);
    }

    public bool Sees(MapBox bounds)
    {
        var radius = bounds.Size.Length() * 0.5f;
        var toCentre = bounds.Centre - _eye;
        var distance = toCentre.Length();
        if (distance <= radius) return true;
        if (distance - radius > _viewDistance) return false;
        var widen = MathF.Asin(MathF.Min(1f, radius / distance));
        var limit = _halfDiagonal + widen;
        if (limit >= MathF.PI) return true;
        return Vector3.Dot(toCentre / distance, _forward) >= MathF.Cos(limit);
    }

    /// <summary>Distance from the eye to the chunk's centre, for drawing blended chunks far to near.</summary>
    public float DistanceTo(MapBox bounds) => Vector3.Distance(bounds.Centre, _eye);
}

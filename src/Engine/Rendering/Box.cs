using System.Numerics;

namespace Brickfire.Engine.Rendering;

/// <summary>
/// One box of a <see cref="BoxModel"/>, in the model object's local frame. Without faces it is drawn
/// in its colour; with faces, each face shows its region of the model's texture tinted by the colour.
/// Hidden faces (against a neighbouring block, say) are not drawn at all.
/// </summary>
public sealed record Box(Vector3 Centre, Vector3 Size, Color Colour, BoxFaces? Faces = null, BoxFaceMask HiddenFaces = BoxFaceMask.None)
{
    public static Box Coloured(Vector3 centre, Vector3 size, Color colour) => new(centre, size, colour);

    public static Box Textured(Vector3 centre, Vector3 size, BoxFaces faces) => new(centre, size, Color.White, faces);

    public bool Shows(BoxFace face) => (HiddenFaces & (BoxFaceMask)(1 << (int)face)) == 0;
}

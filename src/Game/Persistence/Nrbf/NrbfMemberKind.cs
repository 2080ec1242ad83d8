namespace Brickfire.Game.Persistence.Nrbf;

/// <summary>The member types our save records use.</summary>
public enum NrbfMemberKind
{
    Boolean,
    Int32,
    Single,
    Double,
    String,
    BooleanArray,
    Int32Array,
    SingleArray,
    DoubleArray,
    StringArray,
    ClassArray,
}

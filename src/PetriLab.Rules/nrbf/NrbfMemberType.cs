namespace PetriLab.Nrbf;

/// <summary>The kinds of plain value a saved record can hold.</summary>
public enum NrbfMemberType
{
    Int32,
    Boolean,
    String,
    BooleanArray,
    StringArray,
}

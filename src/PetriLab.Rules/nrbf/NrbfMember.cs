namespace PetriLab.Nrbf;

/// <summary>One field of a saved record: its name in the file and the kind of its value.</summary>
public sealed record NrbfMember(string Name, NrbfMemberType Type);

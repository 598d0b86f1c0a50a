using System.Text;

namespace PetriLab.Nrbf;

/// <summary>
/// The shape of one saved record: its class name (no namespace), its fields in file order and the
/// largest array the reader accepts for it.
/// </summary>
public sealed class NrbfSchema
{
    public NrbfSchema(string className, IReadOnlyList<NrbfMember> members, int maxArrayLength)
    {
        if (string.IsNullOrEmpty(className) || !Ascii.IsValid(className))
            throw new ArgumentException("A record needs an ASCII class name.", nameof(className));
        if (members.Count == 0) throw new ArgumentException($"{className} has no members.", nameof(members));
        if (maxArrayLength < 0) throw new ArgumentOutOfRangeException(nameof(maxArrayLength));
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var member in members)
        {
            if (string.IsNullOrEmpty(member.Name) || !names.Add(member.Name) || !Ascii.IsValid(member.Name))
                throw new ArgumentException($"{className} has an empty, repeated or non-ASCII member name \"{member.Name}\".", nameof(members));
        }
        ClassName = className;
        Members = members;
        MaxArrayLength = maxArrayLength;
    }

    public string ClassName { get; }

    public IReadOnlyList<NrbfMember> Members { get; }

    public int MaxArrayLength { get; }

    /// <summary>
    /// The most objects a stream of this record can need: the record, one per string or array member,
    /// and one per string array cell.
    /// </summary>
    internal int MaxObjects
    {
        get
        {
            int objects = 1;
            foreach (var member in Members)
            {
                if (member.Type == NrbfMemberType.String || member.Type == NrbfMemberType.BooleanArray) objects++;
                else if (member.Type == NrbfMemberType.StringArray) objects += 1 + MaxArrayLength;
            }
            return objects;
        }
    }
}

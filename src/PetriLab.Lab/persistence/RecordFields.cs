using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using PetriLab.Nrbf;

namespace PetriLab.Persistence;

/// <summary>
/// Joins a record class to its schema by member name: the record's public fields are the members,
/// in schema order. A record that lacks a member, or holds it in a field of the wrong type, fails
/// when the class is first used, never while a game is saved.
/// </summary>
internal sealed class RecordFields<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] T> where T : class
{
    private readonly FieldInfo[] fields;

    public RecordFields(NrbfSchema schema)
    {
        fields = new FieldInfo[schema.Members.Count];
        for (int i = 0; i < fields.Length; i++)
        {
            var member = schema.Members[i];
            var field = typeof(T).GetField(member.Name, BindingFlags.Public | BindingFlags.Instance)
                ?? throw new InvalidOperationException($"{typeof(T).Name} has no field {member.Name}");
            if (field.FieldType != ClrType(member.Type))
                throw new InvalidOperationException($"{typeof(T).Name}.{member.Name} is a {field.FieldType.Name}, its member a {member.Type}");
            fields[i] = field;
        }
        if (typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance).Length != fields.Length)
            throw new InvalidOperationException($"{typeof(T).Name} has fields that are not saved");
    }

    /// <summary>The record's values in schema order, as the writer takes them.</summary>
    public object?[] ValuesOf(T record)
    {
        var values = new object?[fields.Length];
        for (int i = 0; i < fields.Length; i++) values[i] = fields[i].GetValue(record);
        return values;
    }

    /// <summary>Fills <paramref name="record"/> from values read for the same schema.</summary>
    public void Fill(T record, IReadOnlyList<object?> values)
    {
        for (int i = 0; i < fields.Length; i++) fields[i].SetValue(record, values[i]);
    }

    public void Set(T record, string member, string? value)
    {
        foreach (var field in fields)
        {
            if (field.Name != member) continue;
            field.SetValue(record, value);
            return;
        }
        throw new ArgumentException($"{typeof(T).Name} has no field {member}", nameof(member));
    }

    public string? Get(T record, string member)
    {
        foreach (var field in fields)
            if (field.Name == member) return (string?)field.GetValue(record);
        throw new ArgumentException($"{typeof(T).Name} has no field {member}", nameof(member));
    }

    private static Type ClrType(NrbfMemberType type) => type switch
    {
        NrbfMemberType.Int32 => typeof(int),
        NrbfMemberType.Boolean => typeof(bool),
        NrbfMemberType.String => typeof(string),
        NrbfMemberType.BooleanArray => typeof(bool[]),
        _ => typeof(string[]),
    };
}

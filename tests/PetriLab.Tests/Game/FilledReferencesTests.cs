using System.Collections;
using System.Reflection;
using PetriLab.Engine;
using PetriLab.Game;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Game;

/// <summary>
/// Most references between the scene's parts are filled late (on waking, starting or first show),
/// so the compiler cannot tell whether one was forgotten. Once a game is under way, every reference
/// field a component declares as never empty (not marked as possibly empty) must hold something,
/// and so must every place of its arrays and lists of the game's types.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class FilledReferencesTests
{
    private static readonly Assembly[] GameAssemblies =
        [typeof(Component).Assembly, typeof(GameManager).Assembly, typeof(PetriLab.Rules.ColourNames).Assembly];

    /// <summary>Fields declared never empty that stay empty on an object not shown yet, by design, each with why.</summary>
    private static readonly Dictionary<string, string> EmptyUntilShown = new()
    {
        ["BlockShape.gameManagerRef"] = "a shape finds the game when it starts, on its first deal; an idle shape never dealt has not",
        ["BlockShape.objectPoolRef"] = "the pool is read from the game at the same start",
    };

    [Fact]
    public void Every_reference_of_every_component_is_filled_once_a_game_is_under_way()
    {
        var lab = new LabHarness(seed: 2);
        lab.StartGame();
        lab.Frames(5);

        var nullability = new NullabilityInfoContext();
        var empty = new List<string>();
        int checkedCount = 0;
        var fields = new HashSet<string>();
        foreach (var obj in lab.Scene.AllObjects)
            foreach (var component in obj.Components)
                foreach (var field in FieldsOf(component.GetType()))
                {
                    var declared = nullability.Create(field);
                    if (field.FieldType.IsValueType || declared.ReadState == NullabilityState.Nullable) continue;
                    string name = $"{component.GetType().Name}.{field.Name}";
                    if (!obj.ActiveInHierarchy && EmptyUntilShown.ContainsKey(name)) continue;
                    fields.Add(name);
                    string place = $"{obj.Name}/{name}";
                    checkedCount++;
                    var value = field.GetValue(component);
                    if (value is null)
                    {
                        empty.Add(place);
                        continue;
                    }
                    if (value is not IEnumerable items || ElementOf(declared) is not { } element
                        || element.ReadState == NullabilityState.Nullable || !GameAssemblies.Contains(element.Type.Assembly)) continue;
                    int index = 0;
                    foreach (var item in items)
                    {
                        checkedCount++;
                        if (item is null) empty.Add($"{place}[{index}]");
                        index++;
                    }
                }

        Console.WriteLine($"{checkedCount} references checked, in {fields.Count} fields");
        Assert.True(empty.Count == 0, "empty references:\n" + string.Join("\n", empty));
    }

    /// <summary>The instance fields a component's own classes declare, from its type up to the engine's base.</summary>
    private static IEnumerable<FieldInfo> FieldsOf(Type type)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            if (GameAssemblies.Contains(t.Assembly))
                foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (!field.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute)))
                        yield return field;
    }

    /// <summary>What an array or a list of one type holds, as declared.</summary>
    private static NullabilityInfo? ElementOf(NullabilityInfo declared) =>
        declared.ElementType ?? (declared.GenericTypeArguments is [var only] ? only : null);
}

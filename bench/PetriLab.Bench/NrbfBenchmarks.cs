/*
 * Times one encode and one decode of a saved record whose values come from a headless game after
 * eight moves. BenchmarkDotNet calls Setup for each Record name before measuring, and Setup leaves
 * the schema, values and encoded bytes in fields, so neither timed method pays for building them.
 * Both timed methods return their result, which keeps the work from being optimised away.
 */
using BenchmarkDotNet.Attributes;
using PetriLab.Art.Pictures;
using PetriLab.Art.Sound;
using PetriLab.Nrbf;
using PetriLab.Persistence;

namespace PetriLab.Bench;

/// <summary>Writing and reading each saved record in the binary record format, with the values of a game some turns in.</summary>
[MemoryDiagnoser]
public class NrbfBenchmarks
{
    private static readonly string LibraryName = typeof(PlayerData).Assembly.FullName!;

    private NrbfSchema schema = null!;
    private object?[] values = [];
    private byte[] bytes = [];

    [Params("PlayerData", "TableData", "PlayerBlockData")]
    public string Record { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        var lab = new HeadlessLab(5, new ArtBook(), new SoundBook());
        lab.PlayMoves(8);
        var scene = lab.Lab;
        (schema, values) = Record switch
        {
            "PlayerData" => (SaveSchemas.PlayerData, new PlayerData(scene.GameManager.playerProgressRef, scene.Bonus).ToValues()),
            "TableData" => (SaveSchemas.TableData, new TableData(scene.PlayableArea).ToValues()),
            "PlayerBlockData" => (SaveSchemas.PlayerBlockData, new PlayerBlockData(scene.ObjectPool).ToValues()),
            _ => throw new ArgumentException($"no record is called {Record}"),
        };
        bytes = NrbfWriter.Write(schema, values, LibraryName);
        // Read gives null when it refuses the bytes, so without this check the benchmark could
        // time a refusal instead of a full decode.
        if (NrbfReader.Read(bytes, schema, out string? problem) is null) throw new InvalidOperationException($"{Record} does not read back: {problem}");
    }

    [Benchmark]
    public byte[] Write() => NrbfWriter.Write(schema, values, LibraryName);

    [Benchmark]
    public object?[]? Read() => NrbfReader.Read(bytes, schema, out _);
}

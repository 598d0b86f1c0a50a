/*
 * Pins the member order of the shapes record, since saved values are matched to fields by
 * position. The piece counts of the eleven shapes add up to 37, so two names plus 37 fields for
 * the hand and 37 for the waiting shape give 76.
 */
using PetriLab.Persistence;

namespace PetriLab.Tests.Persistence;

public sealed class SaveSchemasTests
{
    [Fact]
    public void The_shape_record_has_one_field_per_piece_by_shape_then_piece_for_the_hand_then_the_waiting_shape()
    {
        int[] pieces = [4, 3, 2, 1, 4, 3, 4, 4, 4, 4, 4];
        string[] hand = [.. pieces.SelectMany((count, shape) => Enumerable.Range(1, count).Select(p => $"bl_{shape + 1:00}_piece_{p:00}"))];

        Assert.Equal(
            ["blockInPlayersHands_name", "blockForNextTurn_name", .. hand, .. hand.Select(f => f + "_NA")],
            SaveSchemas.PlayerBlockData.Members.Select(m => m.Name));
        Assert.Equal("bl_11_piece_04_NA", SaveSchemas.PlayerBlockData.Members[^1].Name);
        Assert.Equal(76, SaveSchemas.PlayerBlockData.Members.Count);
    }
}

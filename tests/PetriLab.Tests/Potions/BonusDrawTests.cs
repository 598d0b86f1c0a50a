using PetriLab.Engine;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Potions;

/// <summary>
/// The three draws of a bonus menu over known random sequences. Before any game nothing else draws,
/// so the menu takes the seed's sequence from its start: "r" is a draw in [0, 10) (8 and 9 mean
/// research), "i" a potion index in [0, 8) of blue, green, light_blue, orange, perple, red, white,
/// yellow. The stored indices are those left by the last closing of the menu.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class BonusDrawTests
{
    [Theory]
    // three colours, each accepted at once
    [InlineData(6, 0, 0, "r0 i3 r6 i5 r0 i7", "orange red yellow", "3 5 7")]
    // position 2 draws position 1's colour and draws again, r and i both
    [InlineData(14, 0, 0, "r0 i7 r3 i7 r2 i3 r5 i6", "yellow orange white", "7 3 6")]
    // research at position 1: no r is drawn after it, and the stored index of position 1 (0) is still excluded
    [InlineData(1, 0, 0, "r9 i6 i4", "research white perple", "0 6 4")]
    // the same sequence with 4 stored for position 1: perple is excluded and position 3 draws again
    [InlineData(1, 4, 0, "r9 i6 i4 i3", "research white orange", "4 6 3")]
    // the stored index of position 1 refused twice at position 2, then position 2's own colour refused at 3
    [InlineData(41, 4, 0, "r8 i4 i4 i7 i7 i0", "research yellow blue", "4 7 0")]
    // research at position 2 after its r: its stored index (0) excludes blue at position 3
    [InlineData(43, 0, 0, "r5 i2 r9 i0 i3", "light_blue research orange", "2 0 3")]
    [InlineData(43, 0, 5, "r5 i2 r9 i0", "light_blue research blue", "2 5 0")]
    // research at position 3
    [InlineData(3, 0, 0, "r3 i0 r6 i4 r9", "blue perple research", "0 4 0")]
    public void A_menu_offers_what_its_draws_give(int seed, int stored1, int stored2, string draws, string offer, string storedAfter)
    {
        var replay = new GameRandom((ulong)seed);
        foreach (var draw in draws.Split(' '))
            Assert.Equal(draw, draw[0] + replay.Range(0, draw[0] == 'r' ? 10 : 8).ToString());

        var lab = new LabHarness((ulong)seed);
        lab.Frame();
        var bonus = lab.Lab.Bonus;
        bonus.randomIMG_01 = stored1;
        bonus.randomIMG_02 = stored2;
        lab.Progress.playerScore = 500;
        lab.Frame();

        Assert.True(bonus.bonusMenuIsActive);
        Assert.Equal(replay.Range(0, 1000), lab.Scene.Services.Random.Range(0, 1000));
        var names = offer.Split(' ');
        Assert.Equal(names, new[] { bonus.Button_01_name, bonus.Button_02_name, bonus.Button_03_name });
        Assert.Equal(storedAfter, $"{bonus.randomIMG_01} {bonus.randomIMG_02} {bonus.randomIMG_03}");

        var potionButtons = new[] { bonus.go_potion_button_1, bonus.go_potion_button_2, bonus.go_potion_button_3 };
        var researchButtons = new[] { bonus.go_research_button_1, bonus.go_research_button_2, bonus.go_research_button_3 };
        var pictures = new[] { bonus.button_01_IMG, bonus.button_02_IMG, bonus.button_03_IMG };
        for (int p = 0; p < 3; p++)
        {
            bool research = names[p] == "research";
            Assert.Equal(research, researchButtons[p].ActiveSelf);
            Assert.Equal(!research, potionButtons[p].ActiveSelf);
            if (!research) Assert.Same(bonus.poitonsSprites[Array.IndexOf(bonus.names, names[p])], pictures[p].Sprite);
        }
        Assert.Equal(names.Contains("research"), bonus.researchButtonOn);
        var offered = Enumerable.Range(0, 8).Where(i => bonus.bools[i]).Select(i => bonus.names[i]);
        Assert.Equal(names.Where(n => n != "research").Order(), offered.Order());
    }

    [Fact]
    public void No_menu_shows_two_research_buttons_or_one_colour_twice()
    {
        var lab = TableScene.Ready(seed: 9);
        var bonus = lab.Lab.Bonus;
        for (int menu = 1; menu <= 300; menu++)
        {
            lab.Progress.playerScore = 500 * menu;
            lab.Frame();
            var names = new[] { bonus.Button_01_name, bonus.Button_02_name, bonus.Button_03_name };
            Assert.True(names.Count(n => n == "research") <= 1, string.Join(" ", names));
            Assert.Equal(names.Length, names.Distinct().Count());
            bonus.Button_02();
            Assert.False(bonus.go_bonusMenu.ActiveSelf);
        }
    }
}

/*
 * Checks that a continue takes in records holding null cell names, empty bonus offers or a colour
 * name on an empty cell. The tests save a running game through the pool, put the odd values in
 * either before that save or by rewriting the table file after it, then relaunch on the same
 * folder and compare. A rewritten table has to be put in place between SaveGameData and Relaunch:
 * a later save would overwrite it, and the relaunch reads it.
 */
using PetriLab.Nrbf;
using PetriLab.Persistence;
using PetriLab.Rules;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Persistence;

/// <summary>Records a continue reads as they were written: null cell names, a bonus menu with empty offers, an empty cell under a colour.</summary>
public sealed partial class ResumeTests
{
    /// <summary>
    /// The table as the reference serializer writes a table whose empty cells were never named:
    /// every null name an object-null record, a run of them one null-multiple record.
    /// </summary>
    private void WriteTableWithNullNames(TableData table)
    {
        var s = new NrbfStream().Header().Library(2).Class(1, SaveSchemas.TableData).Ref(3).Ref(4).Ref(5).Ref(6)
            .Bools(3, table.isEmpty).Bools(4, table.withViris).Strings(5, TableData.CellCount);
        var ids = new Dictionary<string, int>();
        // Ids 1 to 6 are taken by the class, the library and the four arrays, so the first string
        // gets 7.
        int nextId = 7;
        for (int i = 0; i < TableData.CellCount;)
        {
            string name = table.spotName[i]!;
            if (name == ColourNames.BlockBlank)
            {
                int run = 1;
                while (i + run < TableData.CellCount && table.spotName[i + run] == ColourNames.BlockBlank) run++;
                // The run length goes out as one byte, so this holds only for runs of at most 255
                // cells.
                if (run == 1) s.Null();
                else s.Nulls256((byte)run);
                i += run;
                continue;
            }
            // A name is written in full once and by its id after that: red, red, green becomes
            // string 7, a reference to 7, string 8.
            if (ids.TryGetValue(name, out int id)) s.Ref(id);
            else
            {
                ids[name] = nextId;
                s.Str(nextId++, name);
            }
            i++;
        }
        File.WriteAllBytes(Path.Combine(folder, SaveSystem.TableFile), s.Bools(6, table.isPotion).End().Bytes);
    }

    [Fact]
    public void A_table_whose_empty_cells_the_reference_serializer_wrote_as_null_continues_whole()
    {
        var lab = Playing();
        Board.Apply(lab, Sick, (0, 4), (9, 0));
        lab.Pool.SaveGameData();
        var cells = Cells(lab);
        WriteTableWithNullNames(SaveSystem.LoadTable(folder, lab.Log)!);

        var resumed = Relaunch();

        Assert.Equal(cells, Cells(resumed));
        // A log line naming the table file would mean the null names had been taken for damage.
        Assert.DoesNotContain(resumed.Log.Lines, l => l.Contains(SaveSystem.TableFile, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("red", "", "research")]
    [InlineData("", "white", "")]
    public void An_open_bonus_menu_with_empty_offers_continues_with_the_others_shown(string first, string second, string third)
    {
        var lab = Playing();
        lab.Progress.playerScore = 620;
        lab.Frames(2);
        var bonus = lab.Lab.Bonus;
        (bonus.Button_01_name, bonus.Button_02_name, bonus.Button_03_name) = (first, second, third);
        lab.Pool.SaveGameData();
        string counters = Counters(lab);

        var resumed = Relaunch();
        var menu = resumed.Lab.Bonus;

        Assert.Equal(counters, Counters(resumed));
        Assert.True(menu.go_bonusMenu.ActiveSelf);
        string[] offers = [first, second, third];
        var potionButtons = new[] { menu.go_potion_button_1, menu.go_potion_button_2, menu.go_potion_button_3 };
        var researchButtons = new[] { menu.go_research_button_1, menu.go_research_button_2, menu.go_research_button_3 };
        for (int p = 0; p < 3; p++)
        {
            // An empty offer is neither a colour key nor the research reward, so both of its
            // buttons must stay hidden.
            Assert.Equal(ColourNames.IsColourKey(offers[p]), potionButtons[p].ActiveSelf);
            Assert.Equal(offers[p] == ColourNames.ResearchReward, researchButtons[p].ActiveSelf);
        }
        // Takes the first offer that is not empty: button 1 in the red case, button 2 where only
        // white is offered.
        int shown = Array.FindIndex(offers, o => o.Length > 0);
        if (shown == 0) menu.Button_01();
        else menu.Button_02();
        Assert.False(menu.bonusMenuIsActive);
        Assert.False(menu.go_bonusMenu.ActiveSelf);
    }

    [Fact]
    public void A_cell_read_empty_under_a_colour_name_is_saved_as_it_was_read()
    {
        var lab = Playing();
        lab.Pool.SaveGameData();
        // The values stand in schema order, so place 2 is spotName; only the name changes, and
        // isEmpty stays true for the cell.
        var values = SaveSystem.LoadTable(folder, lab.Log)!.ToValues();
        ((string?[])values[2]!)[37] = "red";
        File.WriteAllBytes(Path.Combine(folder, SaveSystem.TableFile), NrbfWriter.Write(SaveSchemas.TableData, values, SaveSamples.Library));

        var resumed = Relaunch();
        resumed.Pool.SaveGameData();
        var saved = SaveSystem.LoadTable(folder, resumed.Log)!;

        Assert.Equal(("red", true), (saved.spotName[37], saved.isEmpty[37]));
    }
}

using System.Globalization;
using PetriLab.Engine;
using PetriLab.Game;
using PetriLab.Nrbf;
using PetriLab.Potions;
using PetriLab.Shapes;

namespace PetriLab.Persistence;

/// <summary>Points the save points of the pool and the bonus menu at the save files of the data folder; without a data folder nothing is kept.</summary>
public static class SaveHooks
{
    public static void Wire(PlatformServices services, GameManager gameManager, ObjectPool pool, Bonus bonus)
    {
        string folder = services.DataFolder;
        if (folder.Length == 0) return;
        var log = services.Log;
        var writer = new NrbfWriter();
        pool.writePlayerAndTable = () =>
            SaveSystem.SavePlayer(folder, log, gameManager.playerProgressRef, bonus, writer)
            & SaveSystem.SaveTable(folder, log, gameManager.playableAreaRef, writer);
        pool.writePlayersBlocks = () =>
        {
            var shapes = new PlayerBlockData(pool);
            if (!SaveSystem.SavePlayersBlocks(folder, log, shapes, writer)) return false;
            ShapeTurns.Store(services.Settings, pool, shapes);
            SavedGameBinding.Store(services.Settings, StoredSettings.DailyGame, shapes, gameManager.DailyDate ?? "");
            SavedGameBinding.Store(services.Settings, StoredSettings.PlayTime, shapes, gameManager.PlaySteps.ToString(CultureInfo.InvariantCulture));
            return true;
        };
        bonus.writePlayer = () => SaveSystem.SavePlayer(folder, log, gameManager.playerProgressRef, bonus, writer);
        // Only a peek at launch: the file is read again, and a damaged or missing one reported, when the
        // game is continued, so that one launch tells of each file once.
        bonus.readSavedBonusCompareScore = () => SaveSystem.LoadPlayer(folder, new DebugLog(null, null))?.bonusCompareScore;
    }
}

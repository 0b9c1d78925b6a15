/*
 * Works the garage panel of the main menu through its buttons and checks what a purchase does to
 * the saved coins, the ownership flag and the chosen car. Garage starts the menu on the driver it
 * is handed, so a store, purse or data directory a test needs is set up before that call, and Text
 * reads the labels back by object name. NextCar steps on from car 0, and the car's index also ends
 * its VehicleOwned key.
 */
using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.PlacementAndDriving;

public class GarageTests
{
    private static GameDriver Garage(GameDriver game)
    {
        game.Start(SceneNames.MainMenu).Frames(1);
        return game.Click("GarageButton");
    }

    private static string Text(GameDriver game, string name) => game.Object(name).LabelOf().Text;

    [Fact]
    public void A_car_is_bought_once_for_its_price_and_chosen()
    {
        var game = Garage(new GameDriver());
        Assert.Equal("500", Text(game, "GarageCoins"));
        game.Click("NextCar");
        Assert.Equal("Blue Buggy", Text(game, "CarName"));
        Assert.Equal("300 coins", Text(game, "CarPrice"));
        Assert.Equal("Buy", Text(game, "BuyCar"));

        game.Click("BuyCar");
        Assert.Equal(200, game.Prefs.GetInt(ProgressKeys.PlayerCoins, 0));
        Assert.Equal(1, game.Prefs.GetInt("VehicleOwned1", 0));
        Assert.Equal(1, game.Prefs.GetInt(ProgressKeys.SelectedVehicleIndex, 0));
        Assert.Equal("Owned", Text(game, "CarPrice"));
        Assert.Equal("Chosen", Text(game, "BuyCar"));

        // An owned car is only chosen by this button, not paid for again: the clicks choose car 1,
        // go back to choose car 0, then choose car 1 once more. The purse stays at 200 and the
        // index ends at 1.
        game.Click("BuyCar").Click("PrevCar").Click("BuyCar").Click("NextCar").Click("BuyCar");
        Assert.Equal(200, game.Prefs.GetInt(ProgressKeys.PlayerCoins, 0));
        Assert.Equal(1, game.Prefs.GetInt(ProgressKeys.SelectedVehicleIndex, 0));
    }

    [Fact]
    public void A_purchase_reaches_the_disk_whole_so_no_moment_holds_the_coins_spent_without_the_car()
    {
        var store = new CommitRecorder();
        var game = Garage(new GameDriver(store));
        game.Click("NextCar").Click("BuyCar");

        Assert.Equal(1, game.Prefs.GetInt("VehicleOwned1", 0));
        foreach (var disk in store.Commits)
        {
            // A commit made before the purchase has no coins entry or another amount, so it must
            // lack the car too. Only a commit with 500 - 300 = 200 coins may hold it, and it must.
            var spent = disk.TryGetValue(ProgressKeys.PlayerCoins, out var coins) && (int)coins == 200;
            Assert.Equal(spent, disk.ContainsKey("VehicleOwned1"));
        }
    }

    [Theory]
    [InlineData(500, 2, false)]
    [InlineData(299, 1, false)]
    [InlineData(300, 1, true)]
    public void A_car_is_bought_when_the_coins_cover_its_price_and_otherwise_refused_with_nothing_spent(int coins, int car, bool bought)
    {
        var game = new GameDriver();
        // Both keys go in before the menu starts, because on fresh prefs the garage shows 500
        // coins and not the amount under test.
        game.Prefs.SetInt(ProgressKeys.FirstTime, 1);
        game.Prefs.SetInt(ProgressKeys.PlayerCoins, coins);
        Garage(game);
        for (var i = 0; i < car; i++)
            game.Click("NextCar");
        game.Click("BuyCar");

        var entry = ToyCars.All[car];
        // The default of -1 tells a purse spent to nothing (300 - 300 = 0) from a missing key.
        Assert.Equal(bought ? coins - entry.Price : coins, game.Prefs.GetInt(ProgressKeys.PlayerCoins, -1));
        Assert.Equal(bought ? 1 : -1, game.Prefs.GetInt("VehicleOwned" + car, -1));
        Assert.Equal(bought ? car : 0, game.Prefs.GetInt(ProgressKeys.SelectedVehicleIndex, 0));
        Assert.Equal(bought ? $"You bought the {entry.Name}!" : "Not enough coins yet", Text(game, "GarageStatus"));
        Assert.Equal(bought ? "Chosen" : "Buy", Text(game, "BuyCar"));
    }

    [Fact]
    public void A_bought_car_is_still_owned_and_chosen_after_a_restart()
    {
        var directory = Directory.CreateTempSubdirectory("hearthwick-garage-");
        try
        {
            var first = Garage(GameDriver.OnDataDirectory(directory.FullName));
            first.Click("NextCar").Click("BuyCar");
            first.Close();

            // The second driver shares only the directory with the first, which is closed by now.
            // No NextCar click is needed, as the garage opens on the chosen car.
            var second = Garage(GameDriver.OnDataDirectory(directory.FullName));
            Assert.Equal("Blue Buggy", Text(second, "CarName"));
            Assert.Equal("Owned", Text(second, "CarPrice"));
            Assert.Equal(200, second.Prefs.GetInt(ProgressKeys.PlayerCoins, 0));
            second.Close();
        }
        finally
        {
            directory.Delete(recursive: true);
        }
    }
}

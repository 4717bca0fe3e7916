/*
 * Checks how the ward is built from stored keys and how it changes them while being played. Ward
 * writes the keys, loads the menu scene and returns the run; Beds and Shown then turn the scene
 * into a short text, such as "Bear,dirty Giraffe,Deer", that a test can compare. Other tests carry
 * animals with Finger, wait out the tweens, and look at the stored keys, the truck or the active
 * scene. Tests that need data on disk before or between runs pass a folder of their own and delete
 * it at the end.
 */
using System.Numerics;
using Zanthorel.CFA;
using Zanthorel.Engine;
using Zanthorel.Engine.Storage;
using Zanthorel.Engine.Tweens;
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Game.Tests.Minigames.CareForAnimals;

/// <summary>
/// The ward is rebuilt from the stored keys at every visit, so quitting anywhere and coming back goes
/// on from them; keys that make no sense start a new ride rather than a ward that cannot be played.
/// </summary>
public sealed class WardTests
{
    // The first rows are what quitting leaves: before any ride, after the photographs, at the
    // hospital, after one animal was bedded, after a therapy and after a dormitory; then keys that
    // make no sense.
    [Theory]
    [InlineData(null, null, null, WardStart.NewRide, "")]
    [InlineData("", null, 1, WardStart.NewRide, "")]
    [InlineData("1,0,2", null, null, WardStart.ByTruck, "")]
    [InlineData("1,0,2", "", 1, WardStart.ByTruck, "")]
    [InlineData("1,0,2", "", 0, WardStart.InPlace, "Bear,HedgeHog,Deer")]
    [InlineData("1,3,2", "3", 0, WardStart.InPlace, "Bear,dirty Giraffe,Deer")]
    [InlineData("1,0", "", 0, WardStart.InPlace, "Bear,HedgeHog,-")]
    [InlineData("2", "2,2", 0, WardStart.InPlace, "dirty Deer,-,-")]
    [InlineData("1,0", "", 1, WardStart.NewRide, "")]
    [InlineData("1,1,0", "", 1, WardStart.NewRide, "")]
    [InlineData("7,0,1", "", 0, WardStart.NewRide, "")]
    [InlineData("bear", "", 0, WardStart.NewRide, "")]
    [InlineData("1,,2", "", 0, WardStart.NewRide, "")]
    [InlineData("-1", "", 0, WardStart.NewRide, "")]
    [InlineData("1,0,2,3", "", 0, WardStart.NewRide, "")]
    [InlineData("1,0,2", "x", 0, WardStart.NewRide, "")]
    public void The_ward_follows_the_stored_keys(string? animals, string? dirty, int? truckIntro, WardStart expected, string beds)
    {
        using var run = Ward(animals, dirty, truckIntro);

        // The same animals "1,0,2" come by truck while the intro key is 1 and lie in their beds
        // once it is 0. Two animals are accepted in beds, the third showing "-", but not for an
        // arrival by truck.
        Assert.Equal(expected, World.Find<MenuItemManager>()!.Visit);
        if (expected == WardStart.InPlace)
        {
            Assert.Equal(beds, string.Join(",", Beds().Select(Shown)));
            Assert.All(Beds(), bed => Assert.False(bed.GetComponent<MenuItemHint>()!.hintSprite!.Enabled));
        }

        // The loading panel may be missing or merely inactive when no new ride starts; the pattern
        // treats both as not shown.
        Assert.Equal(expected == WardStart.NewRide, World.FindNode("Loading") is { ActiveInHierarchy: true });
        Assert.Equal(expected == WardStart.ByTruck, MainMenuTruck.instance!.isTruckInScene);
    }

    [Fact]
    public void The_ward_has_as_many_beds_as_truck_places_and_houses_and_a_template_for_each_animal_in_order()
    {
        using var run = Ward("1,0,2", "", 1);
        var ward = World.Find<MenuItemManager>()!;

        Assert.InRange(ward.mainMenuPos.Count, 1, 3);
        Assert.Equal(ward.mainMenuPos.Count, MainMenuTruck.instance!.truckLocations.Length);
        // Every bed may be dirty at once, so there must be at least one house for each.
        Assert.True(ward.dirtMenuItems.Count >= ward.mainMenuPos.Count);
        // The stored keys name animals by their enum number, and the templates have to stand in
        // that same order.
        Assert.Equal(Enum.GetValues<AnimalType>(), ward.menuItems.Select(item => item.type));
        Assert.All(MainMenuTruck.instance.truckLocations, seat => Assert.True(seat.Children.Count <= 1));
    }

    [Theory]
    [InlineData(null, -1)]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(3, -1)]
    [InlineData(-4, -1)]
    public void The_truck_wears_the_colour_of_the_last_ride_and_any_colour_for_a_value_it_does_not_have(int? stored, int expected)
    {
        var folder = Directory.CreateTempSubdirectory("ward-").FullName;
        try
        {
            if (stored is { } colour)
            {
                // Ward has no argument for the colour, so it is written into the preferences file
                // before the run opens the folder. With two dollar signs, doubled braces insert
                // the value and single ones stay plain JSON.
                File.WriteAllText(Path.Combine(folder, "preferences.json"), $$"""{ "CareForAnimals_LastSelectedTruck": {{colour}} }""");
            }

            using var run = Ward("1,0,2", "", 1, folder);
            var truck = MainMenuTruck.instance!;

            Assert.Contains(truck.truckImage!.Sprite, truck.truckSprites);
            // An expected value of -1 means that any of the truck's sprites will do.
            if (expected >= 0)
            {
                Assert.Same(truck.truckSprites[expected], truck.truckImage.Sprite);
            }
        }
        finally
        {
            // The run is declared inside the try block, so it is disposed before its folder is
            // deleted.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void No_stored_animals_fill_the_bar_with_the_green_truck_and_open_the_ride_at_nine_tenths()
    {
        using var run = Ward(null, null, null);
        var bar = World.Find<CarRidingLoadingOperationBase>()!;
        // Kept so that the check after 6.2 seconds can tell that another scene has become active.
        var ward = run.Engine.Scenes.Active;

        run.StepSeconds(3);
        Assert.Equal(bar.trucks[(int)TruckColor.GREEN], bar.carSlider!.Node.Children[0].Children[0].GetComponent<Zanthorel.Engine.UI.UiImage>()!.Sprite);
        Assert.InRange(bar.loadingSlider!.Value, 0.3f, 0.6f);
        run.StepSeconds(3.2);

        Assert.NotSame(ward, run.Engine.Scenes.Active);
        Assert.Equal(0.9f, bar.loadingSlider.Value, 3);
    }

    [Theory]
    [InlineData(null, 5.4)]
    [InlineData("1", 0.5)]
    public void Going_back_while_a_ride_or_a_therapy_is_opening_leads_to_the_list_alone(string? animals, double after)
    {
        using var run = Ward(animals, "", 0);
        var loaded = new List<string>();
        // Listening starts only after the ward has loaded, so the ward is not in the list. A ride
        // or therapy that still opened after Back would show up as an extra name.
        run.Engine.Scenes.SceneLoaded += (scene, _) => loaded.Add(scene.Name);
        // With no stored animals there is nothing to tap, as the ride opens by itself; 5.4 seconds
        // then fall late in its loading. With a bear, the tap starts the therapy and Back follows
        // half a second later.
        if (World.FindAll<MenuItem>().FirstOrDefault() is { } bear)
        {
            Finger.Tap(run, bear.Node.LocalToWorld(new Vector3(0, 2, 0)));
        }

        run.StepSeconds(after);
        Finger.Tap(run, World.FindNode("Back")!.Position);
        run.StepSeconds(10);

        Assert.Equal(CTEPanelScene.Name, run.Engine.Scenes.Active.Name);
        Assert.Equal(["Loading", CTEPanelScene.Name], loaded);
    }

    [Fact]
    public void An_animal_let_go_off_the_beds_jumps_back_and_one_put_on_a_bed_keeps_the_truck_until_it_is_empty()
    {
        using var run = Ward("1,0,2", "", 1);
        var truck = MainMenuTruck.instance!;
        // The truck carries the animals as it drives in, so their home positions can be read only
        // once it has stopped.
        run.RunUntil(() => !Tweening.IsTweening(truck.Node), 5, "the truck to stop");
        var animals = World.FindAll<MenuItem>().ToList();
        var first = animals[0];
        var home = first.Node.Position;

        Finger.Carry(run, first.Node, home + new Vector3(2.5f, 1.5f, 0));
        run.StepSeconds(1.2);
        Assert.Equal(home, first.Node.Position);
        Assert.False(first.isInPlace);

        Finger.Carry(run, first.Node, Beds()[1].Position + new Vector3(0, 0.6f, 0));
        run.StepSeconds(1.2);
        Assert.True(first.isInPlace && first.Node.Parent == Beds()[1]);
        // Bedding the first animal turns the intro key from 1 to 0, so a later visit finds the
        // animals in place instead of arriving by truck.
        Assert.Equal(0, Store.GetInt(Zanthorel.CFA.Constants.TruckIntro, -1));
        Assert.True(truck.isTruckInScene && !Tweening.IsTweening(truck.Node));

        Finger.Carry(run, animals[1].Node, Beds()[0].Position + new Vector3(0, 0.6f, 0));
        Finger.Carry(run, animals[2].Node, Beds()[2].Position + new Vector3(0, 0.6f, 0));
        // Only after the third animal is bedded may the truck leave, and the wait covers its way
        // out.
        run.StepSeconds(5);
        Assert.False(truck.isTruckInScene);
        Assert.All(animals, animal => Assert.True(animal.isInPlace));
    }

    [Fact]
    public void Leaving_after_one_animal_is_bedded_brings_back_all_of_them_in_their_beds()
    {
        var folder = Directory.CreateTempSubdirectory("ward-").FullName;
        try
        {
            // The block disposes the first run before the second one opens the same folder.
            using (var run = Ward("1,0,2", "", 1, folder))
            {
                run.RunUntil(() => !Tweening.IsTweening(MainMenuTruck.instance!.Node), 5, "the truck to stop");
                Finger.Carry(run, World.FindAll<MenuItem>().First().Node, Beds()[2].Position + new Vector3(0, 0.6f, 0));
                run.StepSeconds(1.5);
            }

            // With nulls nothing is written, so this ward is built only from what the first run
            // left behind. The two animals that were never carried must be in beds as well.
            using var again = Ward(null, null, null, folder);
            Assert.Equal(WardStart.InPlace, World.Find<MenuItemManager>()!.Visit);
            Assert.Equal("Bear,HedgeHog,Deer", string.Join(",", Beds().Select(Shown)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_press_held_on_a_bedded_animal_opens_its_therapy_once_even_without_a_sound()
    {
        using var run = Ward("1", "", 0);
        var bear = World.FindAll<MenuItem>().Single();
        bear.hitSound = null;
        var ward = run.Engine.Scenes.Active;
        var loads = 0;
        run.Engine.Scenes.SceneLoaded += (_, _) => loads++;

        var at = Zanthorel.Engine.Drawing.Camera.Main!.WorldToScreen(bear.Node.LocalToWorld(new Vector3(0, 2, 0)));
        // Only the press is sent and never a release, so the 30 frames hold the finger on the
        // bear.
        Finger.Push(run, Zanthorel.Engine.Platform.PointerPhase.Began, at);
        run.Step(30);

        Assert.Equal((int)AnimalType.Bear, Store.GetInt(Zanthorel.CFA.Constants.LastSelectedSickAnimal, -1));
        Assert.NotSame(ward, run.Engine.Scenes.Active);
        Assert.Equal(1, loads);
    }

    private static HeadlessRun Ward(string? animals, string? dirty, int? truckIntro, string? folder = null)
    {
        var run = new HeadlessRun(new RunOptions { DataFolder = folder });
        // Store takes no run, so this run is made current before the keys are written. They have
        // to be in place before the scene loads, because the ward is built from them; a null
        // argument leaves its key untouched.
        run.Engine.MakeCurrent();
        if (animals is not null)
        {
            Store.SetString(Zanthorel.CFA.Constants.MainMenuItems, animals);
        }

        if (dirty is not null)
        {
            Store.SetString(Zanthorel.CFA.Constants.DirtyMainMenuItems, dirty);
        }

        if (truckIntro is { } intro)
        {
            Store.SetInt(Zanthorel.CFA.Constants.TruckIntro, intro);
        }

        run.Load(AnimalMenuScene.Name);
        run.Step(2);
        return run;
    }

    /// <summary>
    /// Ordered from left to right, so that an index means the same bed in each test.
    /// </summary>
    private static List<Node> Beds() => [.. World.FindAll<MenuItemHint>(includeInactive: true).Select(hint => hint.Node).OrderBy(bed => bed.Position.X)];

    /// <summary>
    /// An animal is looked for first, then a dirty house; a bed with neither gives "-".
    /// </summary>
    private static string Shown(Node bed) =>
        bed.GetComponentInChildren<MenuItem>() is { } sick ? sick.type.ToString()
        : bed.GetComponentInChildren<DirtMenuItem>() is { } house ? "dirty " + house.animalType
        : "-";
}

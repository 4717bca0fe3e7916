/*
 * Checks the animal lists and cure mark that the care-for-animals world keeps in the store, and
 * the two routes that lead on to another scene. Each test opens a headless GameRun, writes store
 * values or builds bare nodes, calls the component directly and then reads back the store or the
 * active scene. Scene changes need steps after the call before they can be seen, so the run is
 * stepped first. AfterExaminationScene is an almost empty target that both routes load by name.
 */
using Minigame.CareforAnimals;
using Zanthorel.CFA;
using Zanthorel.CFA.Therapy.Deer;
using Zanthorel.Engine;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Storage;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Minigames.CareForAnimals;

/// <summary>The world's stored lists, what the examination's end stores, and the way back that loads once.</summary>
public sealed class WorldKeysTests
{
    [Theory]
    [InlineData(null, "", "")]
    [InlineData("", "", "")]
    [InlineData("2,0", "", "2,0")]
    [InlineData("2,0,2", "Deer", "0,2")]
    [InlineData("3", "Bear", "3")]
    public void Animal_lists_read_as_stored_and_lose_only_the_first_entry_of_an_animal(string? stored, string remove, string expected)
    {
        using var run = new GameRun();
        const string key = "CareForAnimals_Test";
        // A null row leaves the key missing while an empty row stores empty text; both have to
        // read back as an empty list.
        if (stored is not null)
        {
            Store.SetString(key, stored);
        }

        if (remove.Length > 0)
        {
            // Deer is stored as 2, so "2,0,2" loses its leading 2 and becomes "0,2". Bear is 1, so
            // taking it from "3" changes nothing.
            AnimalList.RemoveOnce(key, Enum.Parse<AnimalType>(remove));
        }

        Assert.Equal(expected, Dyrk.Utility.ConvertListToString(AnimalList.Read(key)));
    }

    [Theory]
    [InlineData(null, "1")]
    [InlineData("", "1")]
    [InlineData("1", "1,1")]
    [InlineData("2,0", "2,0,1")]
    public void The_end_of_the_examination_stores_the_cure_and_appends_the_animal_even_when_listed(string? dirty, string expected)
    {
        using var run = new GameRun();
        // Deer goes in first, so a Bear found afterwards can have come only from OnExit.
        Store.SetInt(Zanthorel.CFA.Constants.LastCureAnimal, (int)AnimalType.Deer);
        if (dirty is not null)
        {
            Store.SetString(Zanthorel.CFA.Constants.DirtyMainMenuItems, dirty);
        }

        var examination = new Node("Examination").Add(new ExamineAnimal { type = AnimalType.Bear });
        examination.OnExit(null);

        Assert.Equal((int)AnimalType.Bear, Store.GetInt(Zanthorel.CFA.Constants.LastCureAnimal, -1));
        Assert.Equal(expected, Store.GetString(Zanthorel.CFA.Constants.DirtyMainMenuItems));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_next_scene_waits_for_both_the_happy_animation_and_the_praise_in_either_order(bool happyFirst)
    {
        using var run = new GameRun();
        var examination = new Node("Examination").Add(new ExamineAnimal { sceneRef = CareForAnimalsWorld.Scene(AfterExaminationScene.Name) });
        examination.Node.SetActive(true);
        run.Step();

        if (happyFirst)
        {
            examination.isHappyAnimationPlayed = true;
        }
        else
        {
            examination.SetExamineAnimalEnd();
        }

        run.Step(5);
        Assert.NotEqual(AfterExaminationScene.Name, run.Engine.Scenes.Active.Name);

        // Both halves are now given, so the one from the first part is repeated; the repeat must
        // not stop the scene from changing.
        examination.isHappyAnimationPlayed = true;
        examination.SetExamineAnimalEnd();
        run.Step(2);
        Assert.Equal(AfterExaminationScene.Name, run.Engine.Scenes.Active.Name);
    }

    [Fact]
    public void The_way_back_loads_its_scene_once_however_often_it_is_pressed()
    {
        using var run = new GameRun();
        var loads = 0;
        // Both presses fall before the next step, so a second load request would show up as a
        // count of 2.
        run.Engine.Scenes.SceneLoaded += (_, _) => loads++;
        var back = new Node("Back").Add(new SceneLoader { sceneRef = CareForAnimalsWorld.Scene(AfterExaminationScene.Name) });

        back.OnBackPressed();
        back.OnBackPressed();
        run.Step(3);

        Assert.Equal(1, loads);
        Assert.Equal(AfterExaminationScene.Name, run.Engine.Scenes.Active.Name);
    }
}

/// <summary>Where the tests' examination and way back lead.</summary>
[Scene(Name)]
internal sealed class AfterExaminationScene : SceneBlueprint
{
    public const string Name = "care-for-animals-test-next";

    public override void Build(Scene scene) => new Node("Next");
}

using System.Collections;
using System.Numerics;
using Minigame;
using Zanthorel.Engine;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;

/// <summary>
/// Spelling on a train: a sentence is shown with one word left out, the word's letters lie about the
/// platform in boxes (with boxes of other letters at higher levels), and the child loads the letters
/// into the wagons one after the other, first letter first. When the word is in the train, it leaves.
/// </summary>
public sealed partial class TrainWordGameManager : MonoBase
{
    /// <summary>How near a box must be let go to the slot of the due wagon.</summary>
    public const float SlotReach = 0.8f;

    private static readonly RunLocal<TrainWordGameManager?> Running = new(static () => null);

    /// <summary>The train: the engine with the wagons behind it; it comes in and leaves by itself.</summary>
    public TrainRide trainAnimation = null!;

    public Node[] boxPlaceHolders = [];

    /// <summary>The boxes of the round; the word's letters come first, in the word's order.</summary>
    public List<Option> options = [];

    /// <summary>The sentence with its red blank.</summary>
    public TextLabel refText = null!;

    public Template boxPrefab = null!;

    /// <summary>The wagons in letter order; each one's first child is its slot for a box.</summary>
    public Node[] trainWagons = [];

    /// <summary>The missing word, as it stands in the sentence.</summary>
    public string word = "";

    /// <summary>The letters to load, one box each: the word without its zero-width non-joiners.</summary>
    public string letters = "";

    /// <summary>Where in <see cref="letters"/> the next letter to load is.</summary>
    public int currentIndex;

    /// <summary>Drops are judged only while set: from the boxes standing to the round's end.</summary>
    public bool playable;

    /// <summary>The running exercise, which its boxes report to; none once it has gone.</summary>
    public static TrainWordGameManager? instance => Running.Value.IsAlive() ? Running.Value : null;

    protected override void OnCreate()
    {
        base.OnCreate();
        Running.Value = this;
    }

    protected override void OnStart()
    {
        StartSetup();
        options = [];
        StartGameIntro();
    }

    protected override void OnFrame() => BaseUpdate();

    public override IEnumerator StartNewRound(float delay)
    {
        yield return Wait.Seconds(delay);
        foreach (var old in options.Where(o => o.boxObject.IsAlive()))
        {
            old.boxObject.SetParent(null);
        }

        getWagonsReady();
        yield return Wait.Seconds(1.5f * trainAnimation.Play(TrainRide.In));
        createRandomOptions();
        populateOptions();
        playable = true;
        if (isTutorial)
        {
            var count = Math.Min(rightAnsInOptions, options.Count);
            Tutorial.instance.SetAnswer(
                [.. options.Take(count).Select(o => o.boxObject.GetComponent<TrainWord.BoxManager>())],
                [.. trainWagons.Take(count).Select(SlotOf)],
                "OnPointerPress",
                "",
                "OnPointerRelease");
        }
    }

    public override IEnumerator OnGuideTimerFinished()
    {
        yield return null;
    }

    public override IEnumerator OnFinishRoundStart()
    {
        playable = false;
        foreach (var foreign in options.Where(o => !o.isAnswer))
        {
            World.Destroy(foreign.boxObject);
        }

        if (refText.Text.Length == 0)
        {
            yield break;
        }

        refText.Text = "";
        yield return Wait.Seconds(1.5f * trainAnimation.Play(TrainRide.Out));
        foreach (var box in World.FindAll<TrainWord.BoxManager>().ToList())
        {
            World.Destroy(box.Node);
        }
    }

    /// <summary>Makes the box of the next letter nod.</summary>
    public override void OnShowHint()
    {
        if (NextBox() is { } next && next.boxObject.IsAlive())
        {
            next.boxObject.GetChild(0).PunchScale(new Vector3(0.25f), 0.6f);
        }
    }

    public override GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type) => type switch
    {
        HardnessParameterType.ITEM_LENGTH => new GameHardnessParameter(type, 2, 6, 1, ParameterLogic.ODD_LEVEL),
        HardnessParameterType.RIGHT_ANS_IN_OPTIONS => new GameHardnessParameter(type, 2, 6, 1, ParameterLogic.ODD_LEVEL),
        HardnessParameterType.OPTIONS_COUNT => new GameHardnessParameter(type, 2, 10, 1, ParameterLogic.EVEN_LEVEL),
        _ => new GameHardnessParameter(type),
    };

    /// <summary>Shows the wagons the word needs and hides the others.</summary>
    public void getWagonsReady()
    {
        for (var i = 0; i < trainWagons.Length; i++)
        {
            trainWagons[i].SetActive(i < itemLength);
            if (trainWagons[i].GetComponent<WagonManager>() is { } wagon)
            {
                wagon.setIndex(i);
            }
        }
    }

    /// <summary>Where a wagon carries its box.</summary>
    public static Node SlotOf(Node wagon) => wagon.GetChild(0);

    /// <summary>One box of a round: its object, its number in the round, whether it carries a letter of the word, whether it is still to be loaded.</summary>
    public sealed class Option(Node boxObject, int index)
    {
        public Node boxObject = boxObject;

        public int index = index;

        public bool isAnswer;

        public bool active = true;

        public string letter = "";
    }
}

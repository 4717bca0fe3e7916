using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Game.Kit;

namespace game_4_25;

/// <summary>
/// Counting animals: each round one to nine animals of one kind walk onto the farm; the child taps
/// them one by one, each shows and says the next number, and then taps the number of animals among
/// three buttons. The kind and its farm are chosen once, when the exercise starts.
/// </summary>
public sealed partial class CountAnimalGameManager : MonoBase
{
    private static readonly RunLocal<CountAnimalGameManager?> Current = new();

    /// <summary>The animal kinds, each with its template; one is chosen for the whole exercise.</summary>
    public Template roosterPrefab = null!;

    public Template cowPrefab = null!;

    public Template sheepPrefab = null!;

    /// <summary>The farm for the rooster, and the one the cow and the sheep share; off until chosen.</summary>
    public Node roosterTheme = null!;

    public Node cowAndSheepTheme = null!;

    /// <summary>The panel of the option buttons, which slides in for a round and out after it.</summary>
    public AnswerPanel optionPanel = null!;

    /// <summary>Where animals come in from and go out to, at either side of the field.</summary>
    public Node leftSpawnPoint = null!;

    public Node rightSpawnPoint = null!;

    /// <summary>The option buttons; the first three are used.</summary>
    public List<ZanthorelButton> options = [];

    /// <summary>The animals' calls, each named like its template.</summary>
    public List<AudioClip> animalSounds = [];

    /// <summary>The places where animals stand; at least nine.</summary>
    public List<Node> spawnPoints = [];

    /// <summary>The spoken numbers from one, in order.</summary>
    public List<AudioClip> countingAudios = [];

    public List<Node> animals = [];

    public int newRoundThemeIndex = -1;

    public Template? roundThemeAnimal;

    public Node? roundThemeEnviroment;

    public AudioClip? roundThemeAnimalSound;

    /// <summary>The number of animals this round, which is the answer.</summary>
    public int currentOptionCount;

    /// <summary>The number the next animal tapped will show.</summary>
    public int counter = 1;

    /// <summary>Option taps count only while set.</summary>
    public bool canPlay;

    /// <summary>The exercise playing now, where its animals report their taps.</summary>
    public static CountAnimalGameManager? Instance => Current.Value.IsAlive() ? Current.Value : null;

    /// <summary>Says the next number, returns it as text and moves the count on.</summary>
    public string OnAnimalClicked()
    {
        Speak(counter);
        return (counter++).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void ResetCounter() => counter = 1;

    /// <summary>A tap on an option button.</summary>
    public void CheckAnswer(ZanthorelButton option)
    {
        if (!canPlay)
        {
            return;
        }

        if (LabelOf(option) != currentOptionCount.ToString(System.Globalization.CultureInfo.InvariantCulture))
        {
            option.Interactable = false;
            WrongAnswer(goToNextRound: false, playAudio: true);
            return;
        }

        canPlay = false;
        RightAnswer(showMainCharacter: true, callTutorialEnd: true, playAudio: true, audioDelay: 0.5f);
    }

    protected override void OnStart()
    {
        Current.Value = this;
        optionPanel.HideAtOnce();
        foreach (var option in options)
        {
            option.AddClickListener(() => CheckAnswer(option));
        }

        ChooseTheme();
        if (ZanthorelSettingsProvider.GetZanthorelSettings().activateCTETestCodes)
        {
            SetGameInitData(level: 1, hasDatabase: false, DatabasePrefix.Words, currentDatabaseIndex: 1, toturialRepeatCount: 2);
        }

        StartSetup();
        StartGameIntro();
    }

    protected override void OnFrame() => BaseUpdate();

    public override void OnShowHint()
    {
    }

    /// <summary>The game declares no difficulty: every round has one to nine animals and three options.</summary>
    public override GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type) => new(type);

    private static string LabelOf(ZanthorelButton option) =>
        option.Node.SelfAndDescendants().Select(n => n.GetComponent<Zanthorel.Engine.Text.TextLabel>()).FirstOrDefault(l => l is not null)?.Text ?? "";

    private void ChooseTheme()
    {
        (Template Animal, Node Theme)[] themes = [(roosterPrefab, roosterTheme), (cowPrefab, cowAndSheepTheme), (sheepPrefab, cowAndSheepTheme)];
        newRoundThemeIndex = Dice.Range(0, themes.Length);
        (roundThemeAnimal, roundThemeEnviroment) = themes[newRoundThemeIndex];
        roundThemeAnimalSound = animalSounds.FirstOrDefault(clip => clip.Name == roundThemeAnimal.Name.ToLowerInvariant());
        roosterTheme.SetActive(false);
        cowAndSheepTheme.SetActive(false);
        roundThemeEnviroment.SetActive(true);
    }

    private void Speak(int number)
    {
        if (number >= 1 && number <= countingAudios.Count)
        {
            SoundManager.instance.PlayDialog(countingAudios[number - 1]);
        }
    }
}

using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

namespace Korvex.Zanthorel;

/// <summary>
/// The main character, a puppet of the character's rig. In the menu it idles, waves, reacts and boards
/// the spaceship; the copy in the exercise list sits in the spaceship and plays the reactions an exercise
/// asks for. It wears the outfit chosen in the room, and ends its hunger when asked.
/// </summary>
public sealed partial class MainCharacterController : Singleton<MainCharacterController>
{
    /// <summary>The stored name of the skin the character wears.</summary>
    public const string SkinKey = "Zanthorel_MainCharacter_CharacterAttachmentData";

    private const int Track = 0;

    private static readonly Pstring StoredSkin = new(SkinKey, CharacterRig.StartSkin);

    public MainCharacterSoundManager? mainCharacterSoundManager;

    /// <summary>The character's tap area; off while it boards the spaceship.</summary>
    public MouseEventHandler? mainCharacterCustomizationClickDetector;

    /// <summary>The character's puppet; the one on the same node when none is given.</summary>
    public Puppet? animationController;

    /// <summary>True for the copy that sits in the exercise list's spaceship.</summary>
    public bool isCTEPanelMode;

    public MainCharacterAnimations animations = new();

    public bool isHungry;

    public List<PopupImage> PopupSprites = [];

    public UiImage? popupCloud;

    public UiImage? popupIcon;

    public ZanthorelButton? popupButton;

    public Vector3 normalPopupScale = Vector3.One;

    public MainCharacterMouth? mouth;

    public Node? idlePosition;

    public Node? customizationPosition;

    public Vector3 customizationScale = Vector3.One;

    public Vector3 normalScale = Vector3.One;

    public string popupIconAnimationID = "MainCharacterController_popupIconAnimationID";

    public int tutorialIdleLoopTime;

    public int tutorialIdleLoopCounter;

    private Action<TrackEntry>? idleAnimationDelegate;

    private Node? initialParent;

    /// <summary>Raised whenever this class changes the hunger flag.</summary>
    public event Action? OnHungerStateChange;

    /// <summary>Where the character stood when the menu started.</summary>
    public Vector3 InitialPosition { get; private set; }

    public bool IsHungry => isHungry;

    public MainCharacterMouth? Mouth => mouth;

    /// <summary>True when the stored outfit is a hero's.</summary>
    public static bool IsCharacterSkinHero => GetSkinName().Contains("hero", StringComparison.OrdinalIgnoreCase);

    private Puppet Figure => animationController!;

    /// <summary>The stored outfit's skin, the plain look when none is stored.</summary>
    public static string GetSkinName() => StoredSkin.Value is { Length: > 0 } name ? name : CharacterRig.StartSkin;

    public static void SaveSkinName(string skinName) => StoredSkin.Value = skinName;

    /// <summary>
    /// Wears <paramref name="skinName"/> at once, from its setup pose; a skin the rig does not have gives
    /// the plain look, so an outfit stored by another version never leaves the character half dressed.
    /// </summary>
    public static void WearSkin(Puppet puppet, string skinName)
    {
        if (!puppet.HasSkeleton)
        {
            return;
        }

        if (puppet.Skeleton.Data.FindSkin(skinName) is null)
        {
            Log.Warning($"The main character has no outfit \"{skinName}\"; it wears its plain look.");
            skinName = CharacterRig.StartSkin;
        }

        puppet.ChangeSkin(skinName);
    }

    /// <summary>Fades the whole figure out over <paramref name="duration"/> seconds; 0 hides it at once.</summary>
    public void FadeOutCharacter(float duration) => FadeTo(0, duration);

    public void FadeInCharacter(float duration) => FadeTo(1, duration);

    /// <summary>Ends hunger and closes the popup cloud; nothing when the character is not hungry.</summary>
    public void CancelFeelings()
    {
        if (!isHungry)
        {
            return;
        }

        isHungry = false;
        OnHungerStateChange?.Invoke();
        popupButton?.RemoveAllClickListeners();
        popupCloud?.Node.ScaleTo(Vector3.Zero, 0.2f).Ease(Ease.InBack);
        Tweening.Kill(popupIconAnimationID);
    }

    /// <summary>The feeding's hook for a food held near the mouth: the action it returns does nothing yet.</summary>
    public Action FoodNearMouthAnimation() => static () => { };

    /// <summary>The feeding's hook for a bite: it plays nothing and takes no time.</summary>
    public float PlayEatingAnimation(int chewTimes, float timeScale) => 0;

    protected override void OnCreate()
    {
        base.OnCreate();
        animationController ??= GetComponent<Puppet>();
        idleAnimationDelegate = _ => PlayIdle2Animation(playIdleTransition: false);
    }

    protected override void OnStart()
    {
        if (animationController is not { HasSkeleton: true })
        {
            Log.Warning($"The main character on \"{Node.Name}\" has no puppet to move.");
            return;
        }

        LoadSkin();
        mainCharacterSoundManager ??= MainCharacterSoundManager.instance;
        if (GetComponent<MainCharacterBlink>() is null)
        {
            Node.Add(new MainCharacterBlink());
        }

        if (isCTEPanelMode)
        {
            StartInSpaceship();
        }
        else
        {
            StartInMenu();
        }
    }

    private void LoadSkin() => WearSkin(Figure, GetSkinName());

    private void StartInSpaceship()
    {
        Figure.State.SetAnimation(Track, animations.idle1, loop: true);
        SpaceShipManager.instance?.CurrentSpaceship?.GiveBackPassenger(Node);
    }

    private void StartInMenu()
    {
        InitialPosition = Node.Position;
        initialParent = Node.Parent;
        tutorialIdleLoopTime = Dice.Range(1, 3);
        if (AllTutorialsPlayed())
        {
            PlayIdleAnimation();
        }
        else
        {
            PlayHandShakeAnimation(_ => PlayTutorialIdleAnimation());
        }
    }

    /// <summary>
    /// True once the chosen tutorial's driver says every tutorial was played. No chooser or no driver
    /// counts as not played, so a first run starts with a wave.
    /// </summary>
    private static bool AllTutorialsPlayed() =>
        ZanthorelTutorialHandler.instance?.ActiveTutorialManager is { DidAllTutorialPlayed: true };

    private void FadeTo(float alpha, float duration)
    {
        if (animationController is null)
        {
            return;
        }

        Tweening.KillTarget(Figure);
        if (duration <= 0)
        {
            var color = Figure.Color;
            Figure.Color = color with { A = alpha };
            return;
        }

        Figure.FadeTo(alpha, duration).For(Figure);
    }
}

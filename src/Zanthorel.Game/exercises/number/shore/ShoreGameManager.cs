using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tweens;

namespace Minigame.Shore;

/// <summary>
/// Shapes on the shore: outlined shapes lie turned in the sand, each holding a few small things. A
/// voice names one shape and the child taps every thing inside it; each goes with a sound, and the
/// round is won when the named shape is empty. A thing of another shape turns grey and counts wrong.
/// </summary>
public sealed partial class ShoreGameManager : MonoBase
{
    private static readonly RunLocal<ShoreGameManager?> Current = new();

    private static readonly Color Greyed = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>Any shape of the scene: every round the list is refilled with all shapes beside the first.</summary>
    public List<Shape> shapes = [];

    public AudioClip? selectCorrectItemSound;

    /// <summary>The spoken name of each shape, by the shape's node name.</summary>
    public Dictionary<string, AudioClip?> audioDict = [];

    /// <summary>The pictures of the things.</summary>
    public List<Sprite> thingsSprite = [];

    public Camera mainCamera = null!;

    /// <summary>Taps are handled only while set: from the spoken name until the named shape is empty.</summary>
    public bool canPlaying;

    /// <summary>The <see cref="Shape.index"/> of the named shape; -1 when none is named.</summary>
    public int answerShapeIndex = -1;

    /// <summary>The named shape, which the tutorial hand points at.</summary>
    public Shape? correctAnswer;

    /// <summary>The exercise playing now.</summary>
    public static ShoreGameManager? instance => Current.Value.IsAlive() ? Current.Value : null;

    /// <summary>The shape named this round, when one is.</summary>
    public Shape? AnswerShape => shapes.FirstOrDefault(s => s.index == answerShapeIndex && answerShapeIndex >= 0);

    protected override void OnCreate()
    {
        if (instance is not null)
        {
            World.Destroy(this);
            return;
        }

        Current.Value = this;
        mainCamera = Camera.Main!;
    }

    protected override void OnStart()
    {
        if (ZanthorelSettingsProvider.GetZanthorelSettings().activateCTETestCodes)
        {
            SetGameInitData(level: 1, hasDatabase: true, DatabasePrefix.Words, currentDatabaseIndex: 1, toturialRepeatCount: 2);
            optionsCount = 3;
        }

        StartSetup();
        StartGameIntro();
    }

    protected override void OnFrame()
    {
        BaseUpdate();
        if (canPlaying && Pointer.WasPressedThisFrame)
        {
            var world = mainCamera.ScreenToWorld(Pointer.Position);
            TapAt(new Vector2(world.X, world.Y));
        }
    }

    /// <summary>A tap at a world point: a thing of the named shape goes, a thing of another shape greys.</summary>
    public void TapAt(Vector2 world)
    {
        var hit = Colliders.OverlapPoint(world, mainCamera);
        if (!canPlaying || hit is null || hit.Node.Parent?.GetComponent<Shape>() is not { } shape)
        {
            return;
        }

        if (shape.index == answerShapeIndex)
        {
            SoundManager.instance.PlaySound(selectCorrectItemSound, Vector3.Zero);
            if (shape.SelectedThing(hit.Node))
            {
                canPlaying = false;
                RightAnswer(showMainCharacter: true, callTutorialEnd: true, playAudio: true, audioDelay: 0.5f);
            }

            return;
        }

        if (hit.Node.GetComponent<SpriteRenderer>() is { } picture)
        {
            picture.Color = Greyed;
        }

        hit.Enabled = false;
        Tweening.Complete($"shake{hit.Node.Id}");
        hit.Node.PunchPosition(new Vector3(0.15f, 0, 0), 0.3f, vibrato: 8).Id($"shake{hit.Node.Id}");
        WrongAnswer(goToNextRound: false, playAudio: true);
    }

    public override void OnShowHint()
    {
    }
}

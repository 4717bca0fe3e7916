using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Routines;
using Zanthorel.Game.Kit;

namespace Minigame.FindTheTool;

/// <summary>
/// Find the tool: a paper lists a few tools and goes away, then the workbench fills with tools, the
/// listed ones among others. The child drags tools into the toolbox: a listed one stays in the box, one
/// that is not on the list goes back to its place and turns grey, and one let go anywhere else simply
/// goes back. The round ends when every listed tool is in the box.
/// </summary>
public sealed partial class LevelManager : MonoBase
{
    /// <summary>The tag of the toolbox, where the tools are dropped.</summary>
    public const string ToolboxTag = "Finish";

    private const float GreyingSeconds = 0.3f;

    private static readonly Color Usable = Color.White;
    private static readonly Color Greyed = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>The list paper; its clips bring it in and take it away.</summary>
    public ClipPlayer paper = null!;

    /// <summary>Every tool picture; pictures are told apart by name.</summary>
    public Sprite[] toolsImages = [];

    /// <summary>The list's places on the paper, in list order, each under a holder that is hidden beyond the list.</summary>
    public SpriteRenderer[] toolsInPaperListSprite = [];

    /// <summary>One for each list place; its clip shows the place as it is filled.</summary>
    public ClipPlayer[] toolsInListAnimation = [];

    /// <summary>The places on the workbench.</summary>
    public SpriteRenderer[] toolsOnTable = [];

    /// <summary>Plays as a listed tool goes into the box.</summary>
    public ClipPlayer toolBoxAnimation = null!;

    /// <summary>Entry 1 sounds when every listed tool is in the box, entry 2 on a tool that is not on the list.</summary>
    public AudioClip?[] audioClips = new AudioClip?[3];

    /// <summary>Names of the pictures dropped into the box this round.</summary>
    public List<string> selectedTools = [];

    /// <summary>The picture indexes of the round: the listed ones first, then the others.</summary>
    public List<int> randomNumbers = [];

    public int randomNumber = -1;

    public Camera? mainCamera;

    /// <summary>The tools lie on the workbench; until then no place takes a press.</summary>
    public bool tableFilled;

    private Routine? input;

    /// <summary>The names of the listed pictures of this round.</summary>
    public IEnumerable<string> ListedNames =>
        toolsInPaperListSprite.Take(rightAnsInOptions).Select(slot => slot.Sprite?.Name).OfType<string>();

    protected override void OnStart()
    {
        mainCamera = Camera.Main;
        StartSetup();
        StartGameIntro();
    }

    protected override void OnFrame() => BaseUpdate();

    /// <summary>Hides the workbench's tools, empties the list and shows only as many list places as the round lists.</summary>
    public void Reset()
    {
        for (var i = rightAnsInOptions; i < toolsInPaperListSprite.Length; i++)
        {
            var slot = toolsInPaperListSprite[i].Node;
            slot.Parent?.Parent?.SetActive(false);
            slot.Parent!.LocalScale = new Vector3(1.5f, 1.5f, 1.5f);
            slot.LocalScale = new Vector3(1.5f, 1.5f, 1.5f);
        }

        for (var i = 0; i < toolsInPaperListSprite.Length && i < rightAnsInOptions; i++)
        {
            toolsInPaperListSprite[i].Node.Parent?.Parent?.SetActive(true);
        }

        tableFilled = false;
        for (var i = 0; i < toolsOnTable.Length; i++)
        {
            var place = toolsOnTable[i];
            place.Node.SetActive(i < optionsCount);
            place.Enabled = false;
            place.Color = Usable;
            // A hidden place takes no press until the table is filled, so nothing can be dropped, or greyed, unseen.
            place.Node.GetComponent<Collider>()!.Enabled = false;
        }

        foreach (var slot in toolsInPaperListSprite)
        {
            slot.Color = new Color(1, 1, 1, 0);
        }

        selectedTools.Clear();
    }

    /// <summary>Draws picture indexes below <paramref name="choices"/> that the list does not hold yet, until it holds <paramref name="count"/> more.</summary>
    internal static void DrawMore(List<int> drawn, int count, int choices)
    {
        var wanted = Math.Min(drawn.Count + count, choices);
        while (drawn.Count < wanted)
        {
            var index = Dice.Range(0, choices);
            if (!drawn.Contains(index))
            {
                drawn.Add(index);
            }
        }
    }

    /// <summary>Lays the round's tools on the first places of the workbench in random order.</summary>
    public void PopulateOptions()
    {
        DrawMore(randomNumbers, optionsCount - rightAnsInOptions, toolsImages.Length);
        for (var k = 0; randomNumbers.Count > 0 && k < toolsOnTable.Length; k++)
        {
            var pick = Dice.Range(0, randomNumbers.Count);
            var place = toolsOnTable[k];
            place.Sprite = toolsImages[randomNumbers[pick]];
            place.Enabled = true;
            place.Node.SetActive(true);
            place.Node.GetComponent<Collider>()!.Enabled = true;
            randomNumbers.RemoveAt(pick);
        }

        tableFilled = true;
    }

    /// <summary>True for a colour that is white within a hair, as a place is while its tool can be picked.</summary>
    internal static bool IsUsable(Color color)
    {
        var (r, g, b, a) = (color.R - 1, color.G - 1, color.B - 1, color.A - 1);
        return (r * r) + (g * g) + (b * b) + (a * a) < 1e-10;
    }
}

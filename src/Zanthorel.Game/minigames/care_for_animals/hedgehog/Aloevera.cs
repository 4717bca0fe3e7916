/*
 * Drives the aloe work as a chain of states, with EnterState as the one place that changes them.
 * While a skin is being peeled, OnSkinPressed picks the current picture and OnFrame measures the
 * drag, calling PeelOn for each step. The front skin leads to the back skin and that to the
 * cutting, whose methods are in the other part of the class. The two peeling states share
 * currentSkinIndex and selectedSkin, which are reset on each change of state.
 */
using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Therapy;

/// <summary>
/// The aloe work on the table: the leaf's front skin and back skin are peeled by dragging to the right,
/// the leaf is cut along its dashed lines, and the pieces are dropped into the bowl and crushed.
/// </summary>
public sealed partial class Aloevera : Singleton<Aloevera>
{
    /// <summary>
    /// The order of the values matters: PeelOn moves on by adding one to the state, from FrontSkin
    /// to BackSkin to Parts.
    /// </summary>
    public enum AloeveraState
    {
        FrontSkin = 0,
        BackSkin = 1,
        Parts = 2,
        DropIn = 3,
    }

    /// <summary>Peel distance, in the units of <see cref="pixelPerUnitForMouseInput"/>, for each skin picture.</summary>
    public float sensitivity = 0.5f;
    /// <summary>
    /// Each array holds the pictures of one skin in peeling order, from untouched to nearly off;
    /// one of them shows at a time.
    /// </summary>
    public MouseEventHandler[] frontSkins = [];
    public MouseEventHandler[] backSkins = [];
    public AloeveraPart[] parts = [];
    public Node? backPart;
    public Node? bowl;
    public AloeveraSmasher? smasher;
    public string cutAloeveraTerm = "";

    /// <summary>Said when the bowl is ready for the pieces, and when the pestle is ready to crush them.</summary>
    public string dropInBowlTerm = "";
    public string crushTerm = "";
    public AudioClip? aloeveraPeelSound;
    public AudioClip? bowlIntro;
    public AudioClip? aloeveraMove;
    public AudioClip? deskOutro;
    public int currentSkinIndex;
    /// <summary>
    /// The time at which the wait for the peel hint began, or a negative value when the wait is to
    /// start afresh on the next frame.
    /// </summary>
    public float idle = -1;
    public float animationDelay = 4;
    public MouseEventHandler? selectedSkin;
    public Vector2 lastMousePosition;
    public Vector2 startSelectionMousePosition;
    public AloeveraState state;
    public float pixelPerUnitForMouseInput;
    public int cutedAloveraIndex;
    public AudioSource? aloeveraPeelAudioSource;

    private MouseEventHandler[] Skins => state == AloeveraState.BackSkin ? backSkins : frontSkins;

    private bool Peeling => state is AloeveraState.FrontSkin or AloeveraState.BackSkin;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Makes the screen 5 units high at any resolution. On a screen 1000 pixels high a pixel is
        // 0.005 units, so a sensitivity of 0.5 asks for more than 100 pixels of drag, a tenth of
        // the height.
        pixelPerUnitForMouseInput = 5f / Screen.Height;
        foreach (var skin in frontSkins.Concat(backSkins))
        {
            skin.onMouseDown += OnSkinPressed;
        }

        EnterState(AloeveraState.FrontSkin);
    }

    protected override void OnFrame()
    {
        if (Peeling)
        {
            IdleHint();
        }

        if (selectedSkin is null)
        {
            return;
        }

        var pointer = Pointer.Position;
        lastMousePosition = pointer;
        // Only the distance to the right counts. It is checked before the release below, so a drag
        // that gets far enough in the frame of the release still peels.
        if ((pointer.X - startSelectionMousePosition.X) * pixelPerUnitForMouseInput > sensitivity)
        {
            PeelOn(pointer);
        }

        if (Pointer.WasReleasedThisFrame || !Pointer.IsDown)
        {
            selectedSkin = null;
        }
    }

    private void EnterState(AloeveraState next)
    {
        // Must be set first, because Skins, read further down, chooses its array by the state.
        state = next;
        if (GetComponent<IdleHint>() is { } hint && next != AloeveraState.BackSkin)
        {
            // A child who waits hears again what to do now.
            hint.term = next switch
            {
                AloeveraState.Parts => cutAloeveraTerm,
                AloeveraState.DropIn => dropInBowlTerm,
                _ => hint.term,
            };
        }

        currentSkinIndex = 0;
        selectedSkin = null;
        switch (next)
        {
            case AloeveraState.FrontSkin:
            case AloeveraState.BackSkin:
                ShowPieces(next == AloeveraState.FrontSkin);
                backPart?.SetActive(next == AloeveraState.BackSkin);
                ShowOnly(Skins, 0);
                break;
            case AloeveraState.Parts:
                StartCutting();
                break;
            case AloeveraState.DropIn:
                StartDropIn();
                break;
        }
    }

    private void OnSkinPressed(MouseEventHandler skin)
    {
        // A skin of the other side gives -1 here and never matches, so only the picture now
        // showing can be grabbed.
        if (!Peeling || Array.IndexOf(Skins, skin) != currentSkinIndex)
        {
            return;
        }

        if (skin.GetComponent<AloeveraPeelHint>() is { } hint)
        {
            hint.StopAnimation();
            idle = -1;
        }

        selectedSkin = skin;
        startSelectionMousePosition = Pointer.Position;
    }

    /// <summary>One picture further; past the last one the skin flies off and the next side, or the cutting, begins.</summary>
    private void PeelOn(Vector2 pointer)
    {
        var skins = Skins;
        if (currentSkinIndex + 1 >= skins.Length)
        {
            // The last picture is not swapped but flies off, hidden after its 2-second jump while
            // the next state already runs. With three pictures, two drags swap and the third sends
            // the skin away.
            var peeled = skins[currentSkinIndex].Node;
            peeled.JumpTo(new Vector3(10, -10, 0), 3, 1, 2).OnComplete(() => peeled.SetActive(false));
            EnterState(state + 1);
            return;
        }

        skins[currentSkinIndex].Node.SetActive(false);
        currentSkinIndex++;
        skins[currentSkinIndex].Node.SetActive(true);
        // A new sound starts only when the last one is over, so quick peeling does not pile them
        // up.
        if (!aloeveraPeelAudioSource.IsAlive() || !aloeveraPeelAudioSource!.IsPlaying)
        {
            aloeveraPeelAudioSource = SoundManager.instance?.PlaySound(aloeveraPeelSound, Node.Position);
        }

        // The next picture is taken in hand at once and measured from here, so one long drag can
        // peel several pictures without a new press.
        selectedSkin = skins[currentSkinIndex];
        startSelectionMousePosition = pointer;
    }

    /// <summary>
    /// The first call only notes the time. Once animationDelay has passed, the hint is started on
    /// each frame until a press resets the wait.
    /// </summary>
    private void IdleHint()
    {
        var now = (float)Time.Elapsed;
        if (idle < 0)
        {
            idle = now;
            return;
        }

        if (now < idle + animationDelay || currentSkinIndex >= Skins.Length)
        {
            return;
        }

        if (Skins[currentSkinIndex].GetComponent<AloeveraPeelHint>() is { } hint)
        {
            hint.StartAnimation();
        }
        else
        {
            Log.Error("Hint Not Found");
        }
    }

    private void ShowPieces(bool shown)
    {
        foreach (var part in parts)
        {
            part.Node.SetActive(shown);
        }
    }

    private static void ShowOnly(MouseEventHandler[] skins, int index)
    {
        for (var i = 0; i < skins.Length; i++)
        {
            skins[i].Node.SetActive(i == index);
        }
    }
}

using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;

/// <summary>
/// A wall of picture frames and a box on the floor: the child drags the right frames into the box. A
/// frame let go anywhere flies back to its hook, one at a time; a right frame vanishes into the box,
/// a wrong one greys and flies back, out of play for the round. The letter frames and the picture
/// frames share these rules and differ in what a round puts into the frames.
/// </summary>
public abstract class FrameWallGame : MonoBase
{
    private const float FlightSpeed = 10f;
    private const float Arrived = 0.1f;

    /// <summary>The template of one frame.</summary>
    public Template alphabetText = null!;

    /// <summary>The hooks of the frames, in order.</summary>
    public List<Node> framePlaceHolder = [];

    /// <summary>The frame pictures; their count is the number of frames.</summary>
    public List<Sprite> frameSprites = [];

    /// <summary>The return slot is busy: frame <see cref="movingId"/> is flying back to its hook.</summary>
    public bool isAnimatingBack;

    /// <summary>Frames may be dragged: false while a round is built or cleared.</summary>
    public bool canDrag;

    /// <summary>The box; it bounces at every right answer.</summary>
    public Node boxAnimation = null!;

    public BoxFrameStackManager boxFrameStackManager = null!;

    /// <summary>The frame in the return slot.</summary>
    public int movingId;

    /// <summary>Runs each time the frame in the return slot arrives.</summary>
    public Action? OnMovingCompleted;

    public Option[] options = [];

    protected override void OnFrame()
    {
        BaseUpdate();
        FlyBack();
    }

    public override IEnumerator StartNewRound(float time)
    {
        yield return Wait.Seconds(time);
        createOptions();
        isAnimatingBack = false;
        yield return Wait.Seconds(0.5f + (0.1f * (options.Length - 1)));
    }

    public override IEnumerator OnFinishRoundStart()
    {
        canDrag = false;
        reset();
        yield return Wait.Seconds(0.35f + (0.1f * (options.Length - 1)));
    }

    public override IEnumerator OnGuideTimerFinished()
    {
        yield return null;
    }

    /// <summary>Nods the first right frame still on the wall.</summary>
    public override void OnShowHint()
    {
        for (var i = 0; i < options.Length; i++)
        {
            if (options[i].isAnswer && options[i].aplhabetText.ActiveSelf)
            {
                showHintOnItem(i);
                return;
            }
        }
    }

    public override GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type) => type switch
    {
        HardnessParameterType.OPTIONS_COUNT => new GameHardnessParameter(type, 3, 12, 1, ParameterLogic.EVEN_LEVEL),
        HardnessParameterType.RIGHT_ANS_IN_OPTIONS => new GameHardnessParameter(type, 1, 8, 1, ParameterLogic.ODD_LEVEL),
        _ => new GameHardnessParameter(type),
    };

    /// <summary>Makes the frames of the round and brings them on.</summary>
    public abstract void createOptions();

    /// <summary>Makes one frame on each hook, each with a frame picture of its own, in random order.</summary>
    protected void MakeFrames(IList<Sprite> pictures, IList<Node> hooks)
    {
        var left = pictures.ToList();
        options = new Option[left.Count];
        for (var i = 0; i < options.Length; i++)
        {
            var frame = alphabetText.Instantiate(null, hooks[i].Position);
            var renderers = frame.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).ToList();
            var pick = Dice.Range(0, left.Count);
            renderers[0].Sprite = left[pick];
            left.RemoveAt(pick);
            options[i] = new Option(frame, renderers[1]);
            var drag = frame.GetComponent<FrameDrag>()!;
            drag.setIndex(i);
            drag.boxFrameStackManager = boxFrameStackManager;
        }
    }

    /// <summary>Scales frame <paramref name="index"/> up in its turn.</summary>
    protected Tween Appear(int index) =>
        options[index].aplhabetText.ScaleTo(Vector3.One, 0.5f).Delay(0.1f * index).Ease(Ease.OutBack);

    /// <summary>Clears the round: every frame back on its hook, plain and empty, shrinking away; hidden frames come back shrunk.</summary>
    public void reset()
    {
        for (var i = 0; i < options.Length; i++)
        {
            var option = options[i];
            var frame = option.aplhabetText;
            option.isAnswer = false;
            frame.LocalEuler = Vector3.Zero;
            frame.Position = framePlaceHolder[i].Position;
            if (frame.GetComponent<Collider>() is { } collider)
            {
                collider.Enabled = true;
            }

            LetterOf(frame).Color = Color.Black;
            LetterOf(frame).Text = "";
            option.stickerSpriteRenderer.Sprite = null;
            option.Ungrey();
            option.isActiveOption = true;
            frame.ScaleTo(Vector3.Zero, 0.35f).Delay(0.1f * i).OnComplete(() => frame.SetActive(true));
        }
    }

    /// <summary>The letter label on a frame.</summary>
    public static TextLabel LetterOf(Node frame) => frame.GetComponent<TextLabel>()!;

    /// <summary>A drop into the box: a right frame counts, any other counts wrong.</summary>
    public void CalculateAnswer(int index)
    {
        if (IsAnswer(index))
        {
            rightAnswer(index);
        }
        else
        {
            wrongAnswer(index);
        }
    }

    public bool IsAnswer(int index) => options[index].isAnswer;

    public virtual void rightAnswer(int index) => TakeIntoBox(index, audioDelay: 0.5f);

    /// <summary>Hides the frame on its hook, bounces the box and counts the answer.</summary>
    protected void TakeIntoBox(int index, float audioDelay)
    {
        var frame = options[index].aplhabetText;
        frame.Position = framePlaceHolder[index].Position;
        frame.SetActive(false);
        Tweening.Complete($"box {boxAnimation.Id}");
        boxAnimation.PunchScale(new Vector3(0.12f, -0.1f, 0), 0.4f, vibrato: 5).Id($"box {boxAnimation.Id}");
        RightAnswer(showMainCharacter: true, callTutorialEnd: true, playAudio: true, audioDelay: audioDelay);
    }

    public void wrongAnswer(int index)
    {
        WrongAnswer(goToNextRound: false, playAudio: true);
        movingId = index;
        LetterOf(options[index].aplhabetText).Color = new Color(0.5f, 0.5f, 0.5f, 1);
        options[index].Grey();
        isAnimatingBack = true;
    }

    public void showHintOnItem(int index) =>
        options[index].aplhabetText.PunchScale(new Vector3(0.15f, 0.15f, 0), 0.6f, vibrato: 4);

    /// <summary>Puts frame <paramref name="index"/> into the return slot; the frame flying back before stays where it is.</summary>
    public void animateBack(int index, Action onCompleted)
    {
        OnMovingCompleted = onCompleted;
        movingId = index;
        isAnimatingBack = true;
    }

    private void FlyBack()
    {
        if (!isAnimatingBack || movingId < 0 || movingId >= options.Length)
        {
            return;
        }

        var frame = options[movingId].aplhabetText;
        var home = framePlaceHolder[movingId].Position;
        frame.Position = DraggedPiece.StepTowards(frame.Position, home, FlightSpeed * Time.Delta);
        if (Vector3.Distance(frame.Position, home) < Arrived)
        {
            isAnimatingBack = false;
            OnMovingCompleted?.Invoke();
        }
    }

    /// <summary>One frame: its object, its second picture slot, whether it is right this round, whether it carries something this round.</summary>
    public sealed class Option(Node aplhabetText, SpriteRenderer stickerSpriteRenderer)
    {
        public Node aplhabetText = aplhabetText;

        public SpriteRenderer stickerSpriteRenderer = stickerSpriteRenderer;

        public bool isAnswer;

        public bool isActiveOption = true;

        /// <summary>Dims the frame's pictures with its letter, so a judged frame reads as out of play.</summary>
        internal void Grey() => Tint(new Color(0.6f, 0.6f, 0.6f, 1));

        internal void Ungrey() => Tint(Color.White);

        private void Tint(Color color)
        {
            foreach (var renderer in aplhabetText.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            {
                renderer.Color = color;
            }
        }
    }
}

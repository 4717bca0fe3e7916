using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

namespace Korvex.Zanthorel;

/// <summary>
/// The app's message box: a cream panel over a shade, with a header, a right-to-left text, the buttons
/// of its message and a close button. Made from its template with <see cref="Create(Node?)"/>, filled and
/// shown by <see cref="Init"/>; it pops in and out, and may hide itself after a time.
/// </summary>
public sealed class Dialogbox : Component
{
    /// <summary>The name of the box's template.</summary>
    public const string resourcePath = nameof(Dialogbox);

    private const float FadeSeconds = 0.3f;
    private const float PunchSeconds = 0.7f;

    public UiGroup canvasGroup = null!;
    public UiButton touchBlocker = null!;
    public UiGroup panel = null!;
    public TextLabel header = null!;
    public TextLabel textbox = null!;
    public UiButton closeButton = null!;
    public Node buttonsContaner = null!;

    /// <summary>Switched-off templates of the two button looks, copied for each button of a message.</summary>
    public UiButton acceptButton = null!;
    public UiButton denyButton = null!;

    public AudioClip? audiotoPlayOnShow;

    /// <summary>The buttons of the current message, with their records.</summary>
    public List<(UiButton Button, DialogboxMessageButton Record)> buttons = [];

    public DialogboxMessage? currentMessage;

    /// <summary>The pending automatic hide, if any.</summary>
    public Invoker.Action_Duration? timer;

    /// <summary>Raised with the box and the record after a button's own callback has run.</summary>
    public event Action<Dialogbox, DialogboxMessageButton>? OnClick;

    /// <summary>Raised when the box has been hidden.</summary>
    public event Action<Dialogbox>? OnClose;

    /// <summary>True while the box is shown; hiding ends it at once, before the animation.</summary>
    public bool IsShown => canvasGroup.Interactable;

    /// <summary>A new box, filled from <paramref name="message"/> and shown.</summary>
    public static Dialogbox Create(DialogboxMessage message, Node? parent) => Create(parent).Init(message);

    /// <summary>A new box from the template, at the root of the active scene; <paramref name="parent"/> is not used.</summary>
    public static Dialogbox Create(Node? parent) => DialogboxTemplate.Template.Instantiate().GetComponent<Dialogbox>()!;

    /// <summary>Fills the box from <paramref name="message"/> and shows it; none changes nothing.</summary>
    public Dialogbox Init(DialogboxMessage? message)
    {
        if (message is null)
        {
            return this;
        }

        currentMessage = message;
        header.Text = message.header;
        textbox.Text = message.text ?? "";
        textbox.Alignment = message.horizontalAlignment;
        textbox.VerticalAlignment = message.VerticalAlignmentOptions;
        closeButton.Node.SetActive(message.activeCloseButton);
        touchBlocker.Interactable = message.touchBlockerIsCloseButton;
        PaintBlocker(message.touchBlockerColor);
        RemoveButtons();
        foreach (var record in message.buttons)
        {
            AddButton(record);
        }

        Show();
        return this;
    }

    /// <summary>Shows the box for the current message, restarting its automatic hide.</summary>
    public void Show()
    {
        if (audiotoPlayOnShow is not null)
        {
            SoundManager.instance.PlaySound(audiotoPlayOnShow, Node.Position, 0f, loop: false, SoundType.Dialog);
        }

        canvasGroup.Interactable = true;
        panel.Interactable = true;
        Node.SetActive(true);
        if (currentMessage is not null)
        {
            PaintBlocker(currentMessage.touchBlockerColor);
        }

        timer?.Stop();
        if (currentMessage is { duration: > 0 })
        {
            timer = Invoker.Do(currentMessage.duration, () => Hide(withAnimation: true));
        }

        if (currentMessage is null)
        {
            panel.Alpha = 1;
            return;
        }

        PlayShowAnimation();
    }

    /// <summary>Hides the box, at once or with its animation; either way <see cref="OnClose"/> follows.</summary>
    public void Hide(bool withAnimation)
    {
        timer?.Stop();
        if (!this.IsAlive())
        {
            return;
        }

        if (!withAnimation)
        {
            Node.SetActive(false);
            OnClose?.Invoke(this);
            return;
        }

        canvasGroup.Interactable = false;
        panel.Interactable = false;
        PaintBlocker(Color.Black.WithAlpha(0));
        PlayHideAnimation(() =>
        {
            // Shown again meanwhile, the box stays.
            if (!canvasGroup.Interactable)
            {
                Node.SetActive(false);
                OnClose?.Invoke(this);
            }
        });
    }

    public void PlayShowAnimation() => Pop(fromAlpha: 0, toAlpha: 1, punch: 0.1f, done: null);

    public void PlayHideAnimation(Action? onCompleted) => Pop(fromAlpha: 1, toAlpha: 0, punch: -0.1f, onCompleted);

    protected override void OnCreate()
    {
        touchBlocker.Clicked += () => Hide(withAnimation: true);
        closeButton.Clicked += () => Hide(withAnimation: true);
    }

    private void Pop(float fromAlpha, float toAlpha, float punch, Action? done)
    {
        Tweening.KillTarget(panel);
        Tweening.KillTarget(panel.Node);
        panel.Alpha = fromAlpha;
        Tween.To(() => panel.Alpha, alpha => panel.Alpha = alpha, toAlpha, FadeSeconds).For(panel);
        panel.Node.LocalScale = Vector3.One;
        var pop = panel.Node.PunchScale(new Vector3(punch), PunchSeconds, vibrato: 3, elasticity: 1f);
        if (done is not null)
        {
            pop.OnComplete(done);
        }
    }

    private void PaintBlocker(Color color)
    {
        if (touchBlocker.IsAlive() && touchBlocker.GetComponent<UiImage>() is { } image)
        {
            image.Color = color;
        }
    }

    private void RemoveButtons()
    {
        foreach (var (button, _) in buttons)
        {
            button.Node.SetActive(false);
            World.Destroy(button.Node);
        }

        buttons.Clear();
    }

    private void AddButton(DialogboxMessageButton record)
    {
        var look = record.style == DialogboxMessageButton.Style.Deny ? denyButton : acceptButton;
        var copy = Node.Clone(look.Node, buttonsContaner).GetComponent<UiButton>()!;
        var callback = record.onClick;
        copy.Clicked += () =>
        {
            callback?.Invoke(record);
            OnClick?.Invoke(this, record);
        };
        if (copy.Node.GetComponentInChildren<TextLabel>(includeInactive: true) is { } caption)
        {
            caption.Text = record.text;
        }

        copy.Node.SetActive(true);
        buttons.Add((copy, record));
    }
}

/*
 * Connects the controls built by UiKitShowcase.Build to each other and records the results as
 * counts, an answer and card names that the player reads back. OnCreate attaches the listeners,
 * and the handlers that change a count, the confirmed number, the answer or a switch end in Show,
 * which rewrites the status line. A submitted number takes the longest path: Load starts the
 * gears, a delayed call ends the loading, and the callback then fills the star bar.
 */
using System.Globalization;
using System.Numerics;
using Korvex.Zanthorel;
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;
using Zanthorel.Engine.Text;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>
/// Wires the app kit's showcase together and keeps what happened for the automatic player: the pad's
/// number fills the star bar once the gears have turned, the switches wake the rocket, the pills open the
/// message box, the question and three queued cards.
/// </summary>
public sealed class UiKitShowcaseBoard : Component
{
    public NumPad pad = null!;
    public TextLabel display = null!;
    public GearLoading gears = null!;
    public ZanthorelProgressBar stars = null!;
    public ZanthorelButton play = null!;
    public ZanthorelButton star = null!;
    public ZanthorelButton rocket = null!;
    public ZanthorelButton message = null!;
    public ZanthorelButton question = null!;
    public ZanthorelButton queue = null!;
    public SwitchToggle sound = null!;
    public SwitchToggle music = null!;
    public TextLabel status = null!;
    public Node canvas = null!;

    public int PlayClicks { get; private set; }

    public int RocketClicks { get; private set; }

    /// <summary>The number the gears last confirmed; none before.</summary>
    public int? Confirmed { get; private set; }

    public bool IsLoading { get; private set; }

    public string Answer { get; private set; } = "";

    public Dialogbox? Box { get; private set; }

    /// <summary>The queued cards' names, in the order they showed.</summary>
    public List<string> CardsShown { get; } = [];

    /// <summary>
    /// Needs the control fields set beforehand. A null number from the pad blanks the display.
    /// </summary>
    protected internal override void OnCreate()
    {
        pad.onChanged += (_, number) => display.Text = number?.ToString(CultureInfo.InvariantCulture) ?? "";
        pad.onSubmit += (_, number) => Load(number);
        play.AddClickListener(() => Count(() => PlayClicks++));
        star.AddClickListener(() => star.State = star.State == ZanthorelButton.ButtonState.Selected ? ZanthorelButton.ButtonState.Normal : ZanthorelButton.ButtonState.Selected);
        rocket.AddClickListener(() => Count(() => RocketClicks++));
        sound.onValueChanged += _ => WakeRocket();
        music.onValueChanged += _ => WakeRocket();
        message.AddClickListener(ShowMessage);
        question.AddClickListener(Ask);
        queue.AddClickListener(QueueCards);
        Show();
    }

    /// <summary>
    /// The rocket starts asleep whatever the switches say; in this class only WakeRocket changes it
    /// afterwards, on a switch event.
    /// </summary>
    protected internal override void OnStart() => rocket.Interactable = false;

    /// <summary>
    /// Runs for either switch and reads both, so turning one off puts the rocket back to sleep.
    /// </summary>
    private void WakeRocket()
    {
        rocket.Interactable = sound.IsOn && music.IsOn;
        Show();
    }

    /// <summary>
    /// Takes the increment as an action because a property cannot be passed by reference.
    /// </summary>
    private void Count(Action count)
    {
        count();
        Show();
    }

    private void Load(int? number)
    {
        // A submit during a loading, or with nothing typed, is dropped, so one number is in flight
        // at a time.
        if (IsLoading || number is null)
        {
            return;
        }

        IsLoading = true;
        gears.StartAnimationStepByStep(done =>
        {
            IsLoading = false;
            Confirmed = number;
            // The bar stops at 100 while Confirmed keeps the full number: 42 fills it to 0.42, and
            // 250 fills it whole but still reads 250 in the status line.
            stars.SetValue(Math.Min(number.Value, 100), new Vector2(0, 100), animation: true);
            pad.Clear();
            Show();
        });
        // Ends the loading after 1.5 seconds; the player's picture of the turning gears relies on
        // this delay.
        Invoker.Do(1.5f, () => gears.currentLoading?.Invoke(true));
    }

    /// <summary>The notice in the message box; its one button hides the box, as buttons do not by themselves.</summary>
    private void ShowMessage()
    {
        // The click handler reads Box when clicked, so it finds the box even though Box may be
        // assigned only after this line.
        var ok = new DialogboxMessageButton { text = "باشه", style = DialogboxMessageButton.Style.Accept, onClick = _ => Box?.Hide(withAnimation: true) };
        var words = new DialogboxMessage { header = "آفرین!", text = "همه‌ی کلیدها کار می‌کنند. حالا ستاره‌ها را پر کن.", buttons = [ok] };
        // A living box is hidden at once and given the words again, so repeated taps do not pile
        // up boxes.
        if (Box.IsAlive())
        {
            Box!.Hide(withAnimation: false);
            Box.Init(words);
        }
        else
        {
            Box = Dialogbox.Create(words, null);
        }
    }

    private void Ask()
    {
        // One question at a time: a tap while one is alive does nothing.
        if (YesOrNoMessageBox.instance.IsAlive())
        {
            return;
        }

        YesOrNoMessageBox.Create()
            .SetData("آیا مطمئن هستید؟", closeAfterButtonClick: true, () => Answered("بله"), () => Answered("خیر"))
            .Show();
    }

    private void Answered(string answer)
    {
        Answer = answer;
        Show();
    }

    /// <summary>
    /// Each call makes three new cards, with priorities 1, 5 and 3, and each adds its name to
    /// CardsShown when its turn comes. The list is not emptied here, so a second press appends to
    /// it.
    /// </summary>
    private void QueueCards()
    {
        var manager = ScreenOverlayManager.instance!;
        foreach (var (name, icon, priority) in new[] { ("Rocket Card", "icon:rocket", 1), ("Trophy Card", "icon:trophy", 5), ("Bulb Card", "icon:light-bulb", 3) })
        {
            var card = ShowcaseOverlayCard.Create(canvas, name, icon, priority, CardsShown.Add);
            manager.AddOverlay(new InterfaceReference(card.Node));
        }
    }

    private void Show()
    {
        var stars = Confirmed?.ToString(CultureInfo.InvariantCulture) ?? "۰";
        status.Text = $"بازی: {PlayClicks}   موشک: {RocketClicks}   ستاره: {stars}";
    }
}

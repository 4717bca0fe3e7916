/*
 * Runs the panel as a cycle: IntroAnimation grows it and wires its buttons, a confirmed number or
 * a cancel leads to ExitAnimation, and Closed then clears the pages, reports the outcome and may
 * destroy the node. The number passes from the input field into the sign-in record, and Closed
 * looks in that record to choose between completion and cancellation, so storing must come before
 * the exit. Cancel reports for itself and passes false to keep Closed silent. Most button
 * listeners are dropped at closing and added again at the next opening, while wiredOnce guards
 * those that stay.
 */
using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>
/// The overlay where a parent registers a mobile number: the number page stores a number of 11 digits
/// starting with 09 in the sign-in record and closes after a short loading; the code page, with its
/// count-down, resend and gender choice, is reached only by the test operation. Whoever opens it hears
/// completion or cancellation.
/// </summary>
public sealed partial class SMSPanelManager : Singleton<SMSPanelManager>
{
    /// <summary>The setting that holds the address of the terms-of-use page.</summary>
    public const string TermsSiteSetting = "termsOfUseAddress";

    public const string WrongNumberToast = "شماره وارد شده صحیح نیست";
    public const string MustStartText = "شماره باید با 09 شروع شود.";
    public const string FillFieldsToast = "لطفا فیلد های بالا را پر کنید.";
    public const string TryAgainToast = "خطا، دوباره تلاش کنید.";
    public const string ResendLabel = "ارسال مجدد کد";

    private const float OpenSeconds = 0.3f;
    private const float StoreSeconds = 3;
    /// <summary>
    /// Peak of the arc in a hop: the offset is JumpHeight × sin(π × progress), so it is 0 at both
    /// ends and 200 at progress 0.5.
    /// </summary>
    private const float JumpHeight = 200;
    private const float JumpSeconds = 0.5f;

    public Action? OnProcessCompleted;
    public Action? OnProcessCancelled;
    public Node? _smsPanel;
    public Node? _phoneNumberRightSubPanel;
    public Node? _phoneNumberLeftSubPanel;
    public SMSNumPad? _phoneNumberNumPad;
    public SMSInputField? _phoneNumberInput;
    public ZanthorelButton? _termsBTN;
    public ZanthorelButton? _confirmBTN;
    public Node? _verifyPanel;
    public Node? _verifyPanelRightSubPanel;
    public Node? _verifyPanelLeftSubPanel;
    public SMSInputField? _codeInput;
    public SMSNumPad? _codeNumPad;
    public TextLabel? _timer;
    public TextLabel? userPhoneNumber;
    public UiToggleGroup? _gender;
    public ZanthorelButton? _changePhoneNumberBTN;
    public ZanthorelButton? _confirmCodeBTN;
    public GearLoading? _loading;
    public ZanthorelButton? _closeButton;
    public int _timerSeconds = 10;
    public double _timerTime;
    public bool _timerState;
    public bool isWaitingForResponse;
    public bool destroyInstance;

    /// <summary>
    /// Holds the first half of each pair that is in the air; that one entry stands for both halves
    /// until they land.
    /// </summary>
    [NoClone]
    private readonly HashSet<UiRect> hopping = [];
    /// <summary>
    /// Stays true after the first opening, because DestroyPanelElements leaves the number pads'
    /// custom buttons and the change-number button wired.
    /// </summary>
    private bool wiredOnce;

    /// <summary>The address of the terms-of-use page, from the settings.</summary>
    public static string TERMS_SITE => Zanthorel.Engine.Engine.Current.Settings.GetString(TermsSiteSetting).Trim();

    /// <summary>The stored phone number; true when there is one.</summary>
    public static bool GetUserPhoneNumber(out string result)
    {
        // A record without a number gives an empty string, so the result is never null and its
        // length alone tells whether a number is stored.
        result = UserSignInData.GetUserData().phoneNumber ?? "";
        return result.Length > 0;
    }

    /// <summary>
    /// The buttons get their listeners only when the growing ends, through WireOpening. The
    /// destroyInstance given here is kept until Closed reads it, so each opening decides anew
    /// whether the node survives.
    /// </summary>
    public void IntroAnimation(bool hasExitButton, bool destroyInstance)
    {
        _smsPanel!.SetActive(true);
        this.destroyInstance = destroyInstance;
        _closeButton?.Node.SetActive(hasExitButton);
        Node.LocalScale = Vector3.Zero;
        Node.ScaleTo(1, OpenSeconds).Ease(Ease.OutBack).OnComplete(WireOpening);
    }

    /// <summary>
    /// The clearing and the report wait for the shrinking to end. Pass true to let Closed report
    /// the outcome, false when the caller reports it.
    /// </summary>
    public void ExitAnimation(bool checkProcessState) =>
        Node.ScaleTo(0, OpenSeconds).Ease(Ease.InBack).OnComplete(() => Closed(checkProcessState));

    public void SkipForTest() => _confirmBTN!.InvokeOnClick(true);

    public void AcceptPhoneNumberForTest()
    {
        if (_phoneNumberInput!.isEntryCorrect)
        {
            EnterCodePage();
        }
    }

    public void AcceptCodeForTest()
    {
        // Turns on the first gender toggle found, so that the AnyTogglesOn condition below can be
        // met without a press.
        if (_gender?.Node.GetComponentsInChildren<UiToggle>().FirstOrDefault() is { } first)
        {
            first.IsOn = true;
        }

        if (_codeInput!.text.Length > 0 && _gender?.AnyTogglesOn() == true)
        {
            // Stored before the exit, since Closed empties the input field and then looks for the
            // number in the record.
            StorePhoneNumber();
            ExitAnimation(true);
        }
    }

    // The buttons whose listeners outlive a closing are wired here once; the others at every opening.
    private void WireOpening()
    {
        _closeButton?.AddClickListener(Cancel);
        _termsBTN?.AddClickListener(() => Device.OpenAddress(TERMS_SITE));
        _confirmBTN?.AddClickListener(ConfirmPhoneNumber);
        var field = _phoneNumberInput!;
        field.correctPredicate = entry => entry.Length == 11 && entry.StartsWith("09", StringComparison.Ordinal);
        // Complains from the second character on: "0" is still open, "08" is an error, and "0912"
        // is no error but not yet correct, as it lacks the 11 digits.
        field.errorPredicate = entry =>
        {
            field.SetErrorText(MustStartText);
            return entry.Length >= 2 && !entry.StartsWith("09", StringComparison.Ordinal);
        };
        field.normalPredicate = _ => true;
        if (wiredOnce)
        {
            return;
        }

        wiredOnce = true;
        _phoneNumberNumPad?.SetCustomButton(() => TradePlaces(_phoneNumberRightSubPanel, _phoneNumberLeftSubPanel, _phoneNumberNumPad));
        _codeNumPad?.SetCustomButton(() => TradePlaces(_verifyPanelRightSubPanel, _verifyPanelLeftSubPanel, _codeNumPad));
        _changePhoneNumberBTN?.AddClickListener(ChangePhoneNumber);
    }

    private void Cancel()
    {
        // The listeners go first, so a second press during the shrinking does not cancel again.
        // Closed repeats this clearing when the animation ends, which finds nothing left to do.
        DestroyPanelElements();
        ResetPanel();
        ExitAnimation(false);
        // Sent at once, while the panel is still shrinking; the false passed above keeps Closed
        // from reporting a second time.
        OnProcessCancelled?.Invoke();
    }

    private void ConfirmPhoneNumber()
    {
        if (!_phoneNumberInput!.isEntryCorrect)
        {
            Toasts.Show(WrongNumberToast, ToastLength.Long);
            return;
        }

        // Keeps a second press from starting another store and another wait. The buttons are
        // enabled again before the loading finishes, because the same instance may be opened once
        // more.
        SetButtonsInteractable(false);
        var finish = _loading!.StartAnimationStepByStep(_ => ExitAnimation(true));
        // The number is in the record before the wait starts, so StoreSeconds only sets how long
        // the loading shows.
        StorePhoneNumber();
        Invoker.Do(StoreSeconds, () =>
        {
            SetButtonsInteractable(true);
            finish(true);
        });
    }

    private void StorePhoneNumber()
    {
        // Changes the existing record and saves it whole, so its other values are kept.
        var record = UserSignInData.GetUserData();
        record.phoneNumber = _phoneNumberInput!.text;
        UserSignInData.SaveUserData(record);
    }

    private void SetButtonsInteractable(bool interactable)
    {
        // OfType drops the buttons that are not set, so a panel may lack some of them.
        foreach (var button in new[] { _termsBTN, _confirmBTN, _confirmCodeBTN }.OfType<ZanthorelButton>())
        {
            button.Interactable = interactable;
        }
    }

    private void Closed(bool checkProcessState)
    {
        // Clears the input fields before the report; the check below reads the record and does not
        // need them. Any stored number counts as completion, even one from an earlier opening.
        DestroyPanelElements();
        if (checkProcessState)
        {
            (GetUserPhoneNumber(out _) ? OnProcessCompleted : OnProcessCancelled)?.Invoke();
        }

        if (destroyInstance)
        {
            World.Destroy(Node);
        }
    }

    private void DestroyPanelElements()
    {
        // Without this removal each reopening would add the listeners of WireOpening a second
        // time, and one press would act twice.
        foreach (var button in new[] { _termsBTN, _closeButton, _confirmBTN, _confirmCodeBTN }.OfType<ZanthorelButton>())
        {
            button.RemoveAllClickListeners();
        }

        _phoneNumberInput?.Clear();
        _codeInput?.Clear();
        StopTimer();
        _smsPanel?.SetActive(false);
        _verifyPanel?.SetActive(false);
    }

    private void ResetPanel()
    {
        _phoneNumberNumPad?.ClearText();
        _codeNumPad?.ClearText();
        _timer!.Text = "";
    }

    // A press that lands while the halves are in the air is dropped, so they always end on each other's place.
    private void TradePlaces(Node? first, Node? second, SMSNumPad? pad)
    {
        // The entry in hopping is made last, so a missing half returns without leaving a mark that
        // would block later presses.
        if (first?.GetComponent<UiRect>() is not { } one || second?.GetComponent<UiRect>() is not { } other || !hopping.Add(one))
        {
            return;
        }

        pad?.SwitchCustomButtonInteractable();
        // Both places are read before either half moves, as each one's start is the other's
        // target.
        var (from, to) = (one.AnchoredPosition, other.AnchoredPosition);
        Hop(one, from, to);
        // Both hops last JumpSeconds, so only the second carries the landing step, which frees the
        // pair and switches the pad's button back.
        Hop(other, to, from, () =>
        {
            hopping.Remove(one);
            pad?.SwitchCustomButtonInteractable();
        });
    }

    // One hop in the panel's own units, so a panel that is growing or shrinking meanwhile moves nothing astray.
    private static void Hop(UiRect half, Vector2 from, Vector2 to, Action? landed = null) =>
        Tween.To(() => 0f, progress => half.AnchoredPosition = Vector2.Lerp(from, to, progress) + new Vector2(0, JumpHeight * MathF.Sin(MathF.PI * progress)), 1f, JumpSeconds)
            .Ease(Ease.Linear)
            .OnComplete(() =>
            {
                // Sets the exact target, as the sine at the end is not quite zero in floating
                // point and the next trade starts from this position.
                half.AnchoredPosition = to;
                landed?.Invoke();
            });
}

/*
 * Runs the code page: a countdown, the check of a typed code, the request for a new one and the
 * way back to the number page. EnterCodePage starts the countdown and OnFrame ticks it until
 * TimeUp, which turns the confirm button into a resend button or ends a request still unanswered.
 * ConfirmCode and Resend leave the countdown running, so it also limits their wait. TimeUp reads
 * isWaitingForResponse and resendLoading to tell which request is open.
 */
using System.Globalization;
using Zanthorel.Engine;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

public sealed partial class SMSPanelManager
{
    private string? confirmCodeLabel;
    private Action<bool>? resendLoading;

    private TextLabel? ConfirmCodeCaption => _confirmCodeBTN?.Node.GetComponentInChildren<TextLabel>(true);

    protected override void OnFrame()
    {
        if (!_timerState)
        {
            return;
        }

        _timerTime -= Time.Delta;
        _timer!.Text = Clock(_timerTime);
        // Less than half a second counts as over. Clock drops fractions, so the label already
        // reads 00:00 from just below one second.
        if (_timerTime < 0.5)
        {
            TimeUp();
        }
    }

    /// <summary>
    /// Fractions are cut and negative times become zero: 125.9 gives 02:05.
    /// </summary>
    private static string Clock(double seconds)
    {
        var whole = (int)Math.Max(0, seconds);
        return string.Create(CultureInfo.InvariantCulture, $"{whole / 60:00}:{whole % 60:00}");
    }

    private void EnterCodePage()
    {
        StartTimer();
        userPhoneNumber!.Text = _phoneNumberInput!.text;
        _smsPanel!.SetActive(false);
        _verifyPanel!.SetActive(true);
        SetButtonsInteractable(true);
        var button = _confirmCodeBTN!;
        button.RemoveAllClickListeners();
        // Taken once, while the caption still holds the confirm text. TimeUp overwrites the
        // caption later, and this copy brings it back.
        confirmCodeLabel ??= ConfirmCodeCaption?.Text;
        ConfirmCodeCaption?.Text = confirmCodeLabel ?? "";
        button.AddClickListener(ConfirmCode);
    }

    private void ChangePhoneNumber()
    {
        StopTimer();
        _timerTime = _timerSeconds;
        // Emptying the pad also empties the code field through OnNumpadTextChanged; the phone
        // number stays typed.
        _codeNumPad?.ClearText();
        _gender?.SetAllTogglesOff();
        var change = _changePhoneNumberBTN!;
        change.Interactable = false;
        Invoker.Do(1, () => change.Interactable = true);
        _verifyPanel!.SetActive(false);
        _smsPanel!.SetActive(true);
    }

    private void ConfirmCode()
    {
        if (_codeInput!.text.Length == 0 || _gender?.AnyTogglesOn() != true)
        {
            Toasts.Show(FillFieldsToast, ToastLength.Long);
            return;
        }

        SetButtonsInteractable(false);
        var finish = _loading!.StartAnimationStepByStep(_ => ExitAnimation(true));
        // Set before the call, so that an answer given at once is not overwritten by this line.
        isWaitingForResponse = true;
        SMSManager.instance?.VerifyCode(_codeInput.text, _phoneNumberInput!.text, () =>
        {
            isWaitingForResponse = false;
            SetButtonsInteractable(true);
            StorePhoneNumber();
            finish(true);
        }, reason =>
        {
            isWaitingForResponse = false;
            SetButtonsInteractable(true);
            finish(false);
            Toasts.Show(reason, ToastLength.Long);
        });
    }

    private void TimeUp()
    {
        _timer!.Text = "00:00";
        StopTimer();
        if (resendLoading is { } resend)
        {
            // No answer to the resend came in time: end its loading, which opens the code page again.
            resendLoading = null;
            SetButtonsInteractable(true);
            resend(false);
            Toasts.Show(TryAgainToast, ToastLength.Long);
            return;
        }

        var button = _confirmCodeBTN!;
        ConfirmCodeCaption?.Text = ResendLabel;
        button.RemoveAllClickListeners();
        button.AddClickListener(Resend);
        // A code check is still open: it is cancelled and the change button is pressed in code,
        // which leads back to the number page. The resend caption set above is undone by the next
        // EnterCodePage.
        if (isWaitingForResponse)
        {
            _loading!.CancelCurrentLoading();
            isWaitingForResponse = false;
            SMSManager.instance?.CancelCodeRequest();
            _changePhoneNumberBTN?.InvokeOnClick(true);
            SetButtonsInteractable(true);
            Toasts.Show(TryAgainToast, ToastLength.Long);
        }
    }

    private void Resend()
    {
        ConfirmCodeCaption?.Text = confirmCodeLabel ?? "";
        // The button has no action until the loading ends and EnterCodePage attaches ConfirmCode
        // again.
        _confirmCodeBTN!.RemoveAllClickListeners();
        _codeNumPad?.ClearText();
        StartTimer();
        var finish = _loading!.StartAnimationStepByStep(_ => EnterCodePage());
        resendLoading = finish;
        SMSManager.instance?.SendVerifyCode(_phoneNumberInput!.text, () =>
        {
            resendLoading = null;
            finish(true);
        }, reason =>
        {
            resendLoading = null;
            SetButtonsInteractable(true);
            finish(false);
            Toasts.Show(reason, ToastLength.Long);
        });
    }

    private void StartTimer()
    {
        _timerTime = _timerSeconds;
        _timerState = true;
    }

    private void StopTimer()
    {
        _timerState = false;
        _timer?.Text = "00:00";
    }
}

using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Text;

/// <summary>
/// The on-screen digit pad of the phone panel: each digit button appends its label's character, the
/// delete button takes the last one back and, held long enough, clears all; a free button does what its
/// owner sets. Every change raises the pad's whole text.
/// </summary>
public sealed class SMSNumPad : Component
{
    public Action<string>? OnNumpadTextChanged;
    public bool isInited;
    public List<ZanthorelButton> textButtons = [];
    public ZanthorelButton? deleteButton;
    public ZanthorelButton? CustomButton;
    public int textLimit = 11;
    public float deleteButtonHoldTime = 1;
    public string text = "";
    public bool isDelPressed;
    public float deleteHoldTime;

    /// <summary>Types <paramref name="number"/> as if its digits were pressed, one every 0.2 s.</summary>
    public void SimulatePressingNumber(string number) => StartRoutine(Simulate(number));

    public void SetCustomButton(Action CustomButtonAction) => CustomButton?.AddClickListener(CustomButtonAction);

    public void SwitchCustomButtonInteractable()
    {
        if (CustomButton is not null)
        {
            CustomButton.Interactable = !CustomButton.Interactable;
        }
    }

    public void ChangeNumPadEnability()
    {
        foreach (var button in textButtons.Append(deleteButton).Append(CustomButton).OfType<ZanthorelButton>())
        {
            button.Interactable = !button.Interactable;
        }
    }

    public void ClearText() => Change("");

    public void OnPointerDown() => isDelPressed = true;

    public void OnPointerUp() => EndHold();

    /// <summary>Counts the time the delete button is held; past the hold time it clears the whole text.</summary>
    public void OnUpdateSelected()
    {
        if (!isDelPressed)
        {
            return;
        }

        deleteHoldTime += Time.Delta;
        if (deleteHoldTime > deleteButtonHoldTime)
        {
            Change("");
            EndHold();
        }
    }

    protected override void OnStart()
    {
        foreach (var button in textButtons)
        {
            button.AddClickListener(() => Append(Label(button)));
        }

        if (deleteButton is not null)
        {
            deleteButton.AddClickListener(DeleteLast);
            deleteButton.AddPressListener(OnPointerDown);
            deleteButton.AddReleaseListener(OnPointerUp);
        }

        isInited = true;
    }

    protected override void OnFrame() => OnUpdateSelected();

    protected override void OnEnd()
    {
        foreach (var button in textButtons.Append(deleteButton).Append(CustomButton).OfType<ZanthorelButton>())
        {
            if (button.IsAlive())
            {
                button.RemoveAllClickListeners();
                button.RemoveAllPressListeners();
                button.RemoveAllReleaseListeners();
            }
        }
    }

    private static string Label(ZanthorelButton button) => button.Node.GetComponentInChildren<TextLabel>(true)?.Text ?? "";

    private void Append(string character)
    {
        if (text.Length < textLimit)
        {
            Change(text + character);
        }
    }

    private void DeleteLast()
    {
        if (text.Length > 0)
        {
            Change(text[..^1]);
        }
    }

    private void Change(string changed)
    {
        text = changed;
        OnNumpadTextChanged?.Invoke(text);
    }

    private void EndHold()
    {
        isDelPressed = false;
        deleteHoldTime = 0;
    }

    private IEnumerator Simulate(string number)
    {
        while (number.Length > 0)
        {
            var digit = number[..1];
            textButtons.Find(button => Label(button) == digit)?.InvokeOnClick(true);
            number = number[1..];
            yield return Wait.Seconds(0.2f);
        }
    }
}

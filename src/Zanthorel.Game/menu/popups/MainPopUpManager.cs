using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>
/// A group of buttons that springs open around a control over a background that takes on a colour
/// and closes the group when tapped beside the buttons. It closes by itself after an idle time, when
/// one of its buttons is chosen, or when the menu disables its controls.
/// </summary>
public sealed class MainPopUpManager : Component
{
    /// <summary>In the order they change state.</summary>
    public List<MainPopUpButton> buttons = [];

    /// <summary>Keeps the group at a followed object.</summary>
    public PositionConstraint? buttonPositionConstraint;

    public Color panelOnColor = new(0.06f, 0.04f, 0.2f, 0.55f);
    public Color panelOffColor = new(0.06f, 0.04f, 0.2f, 0);
    public float backgroundColorAnimationDuration = 0.1f;

    /// <summary>Seconds left alone before the group closes by itself.</summary>
    public float idleSecond = 10;

    public UiButton? backButton;
    public UiImage? image;
    public bool isPanelEnable = true;
    public bool isOpen;

    /// <summary>Opens the group; gives the seconds before the buttons move, or 0 when it does not open.</summary>
    public float OpenPopups(bool hasTimeOut)
    {
        if (isOpen || !isPanelEnable || image is not null)
        {
            return 0;
        }

        image = Node.Add(new UiImage { Color = panelOffColor });
        image.ColorTo(panelOnColor, backgroundColorAnimationDuration).OnComplete(() =>
        {
            Invoker.Do(0.2f, () =>
            {
                backButton = Node.Add(new UiButton());
                backButton.Clicked += ClosePopups;
                isOpen = true;
            });
            StartRoutine(ChangeStates(buttons.ToList(), shown: true));
            if (hasTimeOut)
            {
                StartRoutine(CloseWhenIdle());
            }
        });
        return backgroundColorAnimationDuration + 0.2f;
    }

    /// <summary>Closes the group when it is open.</summary>
    public void ClosePopups()
    {
        if (!isOpen)
        {
            return;
        }

        StopAllRoutines();
        StartRoutine(ChangeStates(buttons.ToList(), shown: false));
        image?.ColorTo(panelOffColor, backgroundColorAnimationDuration).OnComplete(() =>
        {
            if (backButton is not null)
            {
                backButton.Interactable = false;
            }

            World.Destroy(image);
            World.Destroy(backButton);
            image = null;
            backButton = null;
            isOpen = false;
        });
    }

    public void Enable() => isPanelEnable = true;

    /// <summary>Closes the group and keeps it from opening.</summary>
    public void Disable()
    {
        ClosePopups();
        StopAllRoutines();
        isPanelEnable = false;
    }

    /// <summary>Makes the group follow <paramref name="buttons"/> as well.</summary>
    public void AddSpaceshipButtonConstraint(Node buttons)
    {
        if (buttonPositionConstraint is not null)
        {
            buttonPositionConstraint.AddSource(buttons, 1);
            buttonPositionConstraint.Enabled = true;
        }
    }

    /// <summary>Stops following: every source goes, so a later follow starts from none.</summary>
    public void RemoveAllSpaceshipButtonConstraint()
    {
        if (buttonPositionConstraint is null)
        {
            return;
        }

        while (buttonPositionConstraint.Sources.Count > 0)
        {
            buttonPositionConstraint.RemoveSource(buttonPositionConstraint.Sources[^1].Node);
        }

        buttonPositionConstraint.Enabled = false;
    }

    // All buttons change in the same frame, in list order.
    private IEnumerator ChangeStates(List<MainPopUpButton> left, bool shown)
    {
        while (left.Count > 0)
        {
            left[0].SetState(shown);
            left.RemoveAt(0);
        }

        yield return null;
    }

    private IEnumerator CloseWhenIdle()
    {
        yield return Wait.Seconds(idleSecond);
        ClosePopups();
    }
}

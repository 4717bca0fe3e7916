/*
 * Compares the scroll view's motion with that of the previous frame and asks for a clip on each
 * change, whether the row was let go, dragged or came to rest.
 */
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.UI;

namespace Zanthorel.CFA.Truck;

/// <summary>A whirr when the carousel starts or stops turning; never two at once.</summary>
public sealed class ScrollerSound : Component
{
    public AudioClip? scrollSound;
    public UiScrollView? scroller;

    private AudioSource? playing;
    private bool wasScrolling;

    protected override void OnFrame()
    {
        if (scroller is null)
        {
            return;
        }

        var scrolling = scroller.IsMoving || scroller.IsDragging;
        if (scrolling != wasScrolling)
        {
            OnScrollingChanged();
        }

        wasScrolling = scrolling;
    }

    private void OnScrollingChanged()
    {
        // A change during the clip is dropped, not queued, so a quick start and stop give one
        // sound.
        if (playing is { IsPlaying: true })
        {
            return;
        }

        playing = SoundManager.instance?.PlaySound(scrollSound, default);
    }
}

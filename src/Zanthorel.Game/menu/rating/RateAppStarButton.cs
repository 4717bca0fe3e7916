using Zanthorel.Engine;
using Zanthorel.Engine.UI;

namespace Korvex.Zanthorel;

/// <summary>One star of the rating prompt, lit or not.</summary>
public sealed class RateAppStarButton : Component
{
    public ZanthorelButton? button;

    /// <summary>The lit star's picture, over the unlit one.</summary>
    public UiImage? activeStart;

    public bool m_isActive;

    public bool isActive => m_isActive;

    public void SetActive(bool active)
    {
        m_isActive = active;
        activeStart?.Node.SetActive(active);
    }
}

using Zanthorel.Engine;
using Zanthorel.Engine.Localization;

/// <summary>Whether the run's current language is written right to left.</summary>
internal static class LanguageDirection
{
    public static bool IsRightToLeft => Language.IsRightToLeftCode(Engine.Current.Localization.Current.Code);
}

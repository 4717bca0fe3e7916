using System.Text;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Localization;

/// <summary>Adds the app's own term source to the localization system for the whole run, under the source's name.</summary>
public sealed class LanguageSourceSetter : Singleton<LanguageSourceSetter>
{
    /// <summary>The content path of the app's term file.</summary>
    public string targetLanguageSource = "";

    /// <summary>The id the source was added under.</summary>
    public string targetID = "";

    private TermSource? added;

    /// <summary>The ids of every source, each followed by ","; an absent one is "(NULL),".</summary>
    public static string GetSourceNames()
    {
        var names = new StringBuilder();
        foreach (var source in Zanthorel.Engine.Engine.Current.Localization.Sources)
        {
            names.Append(source?.Id ?? "(NULL)").Append(',');
        }

        return names.ToString();
    }

    /// <summary>Takes the app's source out of the localization system and removes this object.</summary>
    public void DisposeLanguageSource()
    {
        var localization = Zanthorel.Engine.Engine.Current.Localization;
        localization.RemoveSource(added?.Id ?? targetID);
        World.Destroy(Node);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!PersistentServices.IsAccepted(this))
        {
            return;
        }

        DontDestroyOnLoadManager.instance?.AddGameObject(Node.Name);
        World.KeepAcrossLoads(Node);
        if (targetLanguageSource.Length == 0)
        {
            return;
        }

        added = Zanthorel.Engine.Engine.Current.Localization.AddSourceFile(targetLanguageSource);
        targetID = added?.Id ?? targetLanguageSource;
    }
}

using Zanthorel.Engine;

/// <summary>Removes the app's term source when a scene asks for it.</summary>
public sealed class LanguageSourceSetterDisposer : Component
{
    public void Dispose() => LanguageSourceSetter.instance?.DisposeLanguageSource();
}

using Zanthorel.Engine;

namespace Minigame;

/// <summary>
/// The forms that start a demonstration. Each shows the overlay, starts at once and returns the
/// overlay, so calls chain. Click forms press the first present option; drag forms carry option k to
/// target k. Method names some forms take are not used.
/// </summary>
public sealed partial class Tutorial
{
    /// <summary>Click: the options in order; each right answer takes the option shown off the list.</summary>
    public Tutorial SetAnswer(Node?[] options) => StartClick(new ClickLesson<Node>([.. options], null));

    /// <summary>Click, as for scene objects.</summary>
    public Tutorial SetAnswer(Component?[] options, string methodName) => StartClick(new ClickLesson<Component>([.. options], null));

    /// <summary>Click: each right answer takes off every option <paramref name="isSelected"/> calls done.</summary>
    public Tutorial SetAnswer<T>(T?[] options, Func<T, bool> isSelected)
        where T : Component =>
        StartClick(new ClickLesson<T>([.. options], isSelected));

    /// <summary>Drag: option k to target k; each right answer takes the first of both.</summary>
    public Tutorial SetAnswer(Component?[] options, Node?[] targets, string onClickDownMethod, string onDragMethod, string onDropMethod) =>
        StartDrag(new IndexedDrag([.. options], [.. targets], optionsAreComponents: true));

    /// <summary>Drag: (option, target) pairs; each right answer removes from <paramref name="pairs"/> every pair <paramref name="isSelected"/> calls done.</summary>
    public Tutorial SetAnswer<TOption, TTarget>(List<(TOption option, TTarget target)> pairs, Func<(TOption option, TTarget target), bool> isSelected)
        where TOption : Component
        where TTarget : Component =>
        StartDrag(new PairDrag<(TOption option, TTarget target)>(pairs, isSelected, static pair => (pair.option, pair.target), recordsParent: true));

    /// <summary>Drag: (target, option) pairs, target first; each right answer removes from <paramref name="pairs"/> every pair <paramref name="isSelected"/> calls done.</summary>
    public Tutorial SetAnswer(List<(Node target, Node option)> pairs, Func<(Node target, Node option), bool> isSelected) =>
        StartDrag(new PairDrag<(Node target, Node option)>(pairs, isSelected, static pair => (pair.option, pair.target), recordsParent: false));

    /// <summary>Drag: option k to target k; it goes on only while both lists hold more than one.</summary>
    public Tutorial SetAnswer(Node?[] options, Node?[] targets) =>
        StartDrag(new IndexedDrag([.. options], [.. targets], optionsAreComponents: false));
}

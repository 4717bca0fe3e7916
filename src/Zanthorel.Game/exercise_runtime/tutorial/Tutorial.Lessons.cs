using Zanthorel.Engine;

namespace Minigame;

public sealed partial class Tutorial
{
    /// <summary>A scene object or a component on one: present while it lives.</summary>
    private static Node? NodeOf(object? entry) => entry switch
    {
        Node node when node.IsAlive() => node,
        Component component when component.IsAlive() => component.Node,
        _ => null,
    };

    /// <summary>The options of one click demonstration, and how a right answer thins them.</summary>
    private interface IClickLesson
    {
        /// <summary>Entries left, absent ones included.</summary>
        int Count { get; }

        /// <summary>The first present option, remembered as the one shown; none when none is left.</summary>
        Node? TakeFirstPresent();

        void RemoveAnswered();
    }

    /// <summary>
    /// Options in the caller's order. Without a predicate the option shown leaves the list; with one,
    /// every option it calls done leaves, the option shown only if it says so.
    /// </summary>
    private sealed class ClickLesson<T>(List<T?> options, Func<T, bool>? isSelected) : IClickLesson
        where T : class
    {
        private T? shown;

        public int Count => options.Count;

        public Node? TakeFirstPresent()
        {
            shown = options.Find(option => NodeOf(option) is not null);
            return NodeOf(shown);
        }

        public void RemoveAnswered()
        {
            if (isSelected is null)
            {
                options.Remove(shown);
            }
            else
            {
                options.RemoveAll(option => option is not null && isSelected(option));
            }
        }
    }

    /// <summary>The option-target pairs of one drag demonstration, and how a right answer thins them.</summary>
    private abstract class DragLesson
    {
        public abstract bool IsEmpty { get; }

        /// <summary>The pair shown now, each part none when it is absent.</summary>
        public abstract (Node? Option, Node? Target) First { get; }

        /// <summary>What the overlay tells exercises about the pair shown.</summary>
        public abstract void Record(Tutorial tutorial);

        /// <summary>Takes the answered pair away; true when the demonstration goes on with the rest.</summary>
        public abstract bool ContinueAfterRightAnswer();
    }

    /// <summary>Option k goes to target k; each right answer takes the first of both lists.</summary>
    private sealed class IndexedDrag(List<object?> options, List<Node?> targets, bool optionsAreComponents) : DragLesson
    {
        public override bool IsEmpty => options.Count == 0;

        public override (Node? Option, Node? Target) First => (NodeOf(options[0]), targets.Count > 0 ? NodeOf(targets[0]) : null);

        public override void Record(Tutorial tutorial)
        {
            // Arrays of scene objects tell nothing; arrays of components tell the option, its target and its parent.
            if (optionsAreComponents)
            {
                var (option, target) = First;
                tutorial.RecordPair(option, target, withParent: true);
            }
        }

        public override bool ContinueAfterRightAnswer()
        {
            var (optionsBefore, targetsBefore) = (options.Count, targets.Count);
            options.RemoveAt(0);
            if (targets.Count > 0)
            {
                targets.RemoveAt(0);
            }

            return optionsAreComponents ? optionsBefore > 1 : optionsBefore > 1 && targetsBefore > 1;
        }
    }

    /// <summary>Pairs in the caller's own list; a right answer removes from it every pair the predicate calls done.</summary>
    private sealed class PairDrag<TPair>(List<TPair> pairs, Func<TPair, bool> isSelected, Func<TPair, (object? Option, object? Target)> parts, bool recordsParent) : DragLesson
    {
        public override bool IsEmpty => pairs.Count == 0;

        public override (Node? Option, Node? Target) First
        {
            get
            {
                var (option, target) = parts(pairs[0]);
                return (NodeOf(option), NodeOf(target));
            }
        }

        public override void Record(Tutorial tutorial)
        {
            var (option, target) = First;
            tutorial.RecordPair(option, target, recordsParent);
        }

        public override bool ContinueAfterRightAnswer()
        {
            var before = pairs.Count;
            pairs.RemoveAll(pair => isSelected(pair));
            return before > 1;
        }
    }
}

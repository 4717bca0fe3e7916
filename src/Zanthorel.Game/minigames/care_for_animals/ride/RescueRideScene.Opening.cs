/*
 * Builds what is seen first on the ride: the parting clouds with their timeline, and the speaking
 * character with the drone. Everything hangs under the rig node, so positions are measured from
 * it. Clouds returns its node and Director for the caller to wire up, while Intro hands its parts
 * straight to a CareForAnimalIntroManager, which runs them and later enables the follower passed
 * in. FollowBone ties the mouth and eyelids to the puppet's bones.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Truck;

public sealed partial class RescueRideScene
{
    /// <summary>
    /// Seconds into the timeline at which the banks start to move.
    /// </summary>
    private const float CloudsPartAt = 0.4f;
    private const float CloudsPartSeconds = 2.2f;

    /// <summary>Two banks of cloud over the view that part as the ride opens; the opening's timeline.</summary>
    private static (Node Clouds, Director Timeline) Clouds(Node rig)
    {
        var clouds = new Node("Clouds", rig);
        var left = Picture(clouds, "Cloud Left", "cloud-left", new Vector3(-4.2f, 0, 0), 1, "Foreground", 50);
        var right = Picture(clouds, "Cloud Right", "cloud-left", new Vector3(4.2f, 0.4f, 0), 1, "Foreground", 51);
        // Both banks use the same picture; the negative x scale mirrors it for the right side.
        right.Node.LocalScale = new Vector3(-1, 1, 1);
        var timeline = new Timeline();
        // The clouds stay active for 0.4 + 2.2 = 2.6 seconds, just until the slide is done.
        // Deriving the length from both constants keeps them in step.
        timeline.AddActivation(clouds).Add(0, CloudsPartAt + CloudsPartSeconds);
        timeline.AddCalls().Add(CloudsPartAt, () =>
        {
            // Each bank slides 11.8 units outwards, from 4.2 to 16 on its side.
            left.Node.LocalMoveXTo(-16, CloudsPartSeconds).Ease(Ease.InOutSine);
            right.Node.LocalMoveXTo(16, CloudsPartSeconds).Ease(Ease.InOutSine);
        });
        // The director has a node beside the clouds, not on them, so switching the clouds off
        // leaves the timeline's node active.
        var director = new Node("Opening", rig).Add(new Director { Timeline = timeline });
        return (clouds, director);
    }

    /// <summary>The main character and the drone in the corner of the view, and what makes them speak.</summary>
    private static void Intro(Node rig, TargetFollower follower)
    {
        var intro = new Node("Intro", rig);
        var character = new Node("Main Character", intro) { LocalPosition = new Vector3(-7.2f, -4.95f, 0), LocalScale = new Vector3(1.4f, 1.4f, 1) };
        var puppet = character.Add(new Puppet { DataPath = CharacterRig.DataPath, StartAnimation = "idle", SortingLayer = "Characters", SortingOrder = 0 });
        character.Add(new SpeakingFace { puppet = puppet });
        // The mouth is a separate sprite at order 2, over the puppet's 0, so the intro can swap it
        // without touching the puppet.
        var mouth = FollowBone(character, puppet, "Mouth", "mouth", 0);
        var mouthRenderer = mouth.Add(new SpriteRenderer { Sprite = CharacterPart("mouth-smile"), SortingLayer = "Characters", SortingOrder = 2 });
        // Both lids hang under this one node, so Blinking shuts and opens the two eyes with a
        // single switch. It starts inactive, with the eyes open.
        var closedEyes = new Node("Closed Eyes", character, startActive: false);
        foreach (var side in new[] { "left", "right" })
        {
            var lid = FollowBone(closedEyes, puppet, "Lid " + side, "eye-" + side, 0);
            // The small lift is on a child because the lid's own node is the one that follows the
            // bone.
            new Node("Picture", lid) { LocalPosition = new Vector3(0, 0.02f, 0) }.Add(new SpriteRenderer { Sprite = CharacterPart("lid-" + side), SortingLayer = "Characters", SortingOrder = 3 });
        }

        // The drone is a child of the intro node, so it disappears with it when the opening ends.
        var drone = Picture(intro, "Drone", "drone", new Vector3(-4.3f, 0.9f, 0), 0.8f, "Characters", 5).Node;
        drone.Add(new TouchSound { clip = TherapyArt.Effect("boing") });
        TherapyArt.Round(drone, 1.3f);
        // OfType drops mouth pictures that were not found, so the list can hold fewer than four;
        // the manager copes with an empty one.
        intro.Add(new CareForAnimalIntroManager
        {
            mainCharacterClosedEyes = closedEyes,
            drone = drone,
            targetFollower = follower,
            mainCharacterMouth = mouthRenderer,
            mainCharacterHappyMouth = CharacterPart("mouth-smile"),
            mainCharacterMouthSprites = [.. new[] { "mouth-o", "mouth-wide", "mouth-closed", "mouth-smile" }.Select(CharacterPart).OfType<Sprite>()],
            introDialogTerm = "CareForAnimals.Ride.Intro",
        });
    }

    private static Node FollowBone(Node parent, Puppet puppet, string name, string bone, float z)
    {
        // The x and y are only a start; the follower takes the node to its bone and turns it
        // along.
        var node = new Node(name, parent) { LocalPosition = new Vector3(0, 0, z) };
        node.Add(new BoneFollower { Puppet = puppet, BoneName = bone, FollowRotation = true });
        return node;
    }

    private static Sprite? CharacterPart(string name) => Sprites.Get("art/character/" + name);

    private static SpriteRenderer Picture(Node parent, string name, string picture, Vector3 at, float scale, string layer, int order) =>
        TherapyArt.Put(parent, name, "ride/" + picture, at, scale, layer, order);
}

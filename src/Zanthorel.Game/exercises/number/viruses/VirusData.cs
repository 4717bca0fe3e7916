using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

namespace game_4_17;

/// <summary>One look of a virus: its picture and the splash it bursts into.</summary>
public readonly record struct VirusData(Sprite virusSprite, Template virusBloodParticle);

using Tidewarden.Engine;

namespace Tidewarden.Game.Presentation.Accessibility;

/// <summary>
/// Marks a piece of interface that follows something in the world or the pointer (a bar over the boat, a
/// countdown over the fishing boat, the aim): no interface size keeps it on the screen, so fits leave it out.
/// </summary>
public sealed class FollowsWorld : Component;

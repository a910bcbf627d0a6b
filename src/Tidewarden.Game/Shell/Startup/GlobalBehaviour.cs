/*
 * Joins three version numbers and a channel into text afresh on each read.
 */
using Tidewarden.Engine;

namespace Tidewarden.Game.Shell.Startup;

/// <summary>The build's version identity and distribution channel.</summary>
public sealed class GlobalBehaviour : Component
{
    public enum Channel { Prime = 0, Pc = 1, Apple = 2, Gp = 3 }

    public int Version_main;
    public int Version_sub;
    public int Version_patch;
    public Channel channel;

    public string Version => $"{Version_main}.{Version_sub}.{Version_patch}";

    /// <summary>
    /// The channel prints by its enum name: 1, 4 and 2 on Gp give "1.4.2_Gp".
    /// </summary>
    public string VersionWithChannel => $"{Version}_{channel}";
}

/*
 * Holds four version numbers and joins them with dots after "V ".
 */
namespace Tidewarden.Game.Config;

public sealed class CoreConfig
{
    public int version_1;
    public int version_2;
    public int version_3;
    public int version_4;

    public string GetVersionString() => $"V {version_1}.{version_2}.{version_3}.{version_4}";
}

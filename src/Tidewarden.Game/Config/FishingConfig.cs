/*
 * Holds fishing settings as plain fields; one left unset keeps its initial value, such as 5 for
 * accReturnSecond or 0 for extraPickWeight.
 */
namespace Tidewarden.Game.Config;

public sealed class FishingConfig
{
    public List<string> defaultFish = [];
    public float accReturnSecond = 5f;
    public float noAccTimeSec = 30f;
    public float freeAccTimeSec = 60f;
    public float accTimeSecPerDiamond = 900f;
    public List<int> fishPickWeight = [];
    public List<string> fishToPick = [];
    public float extraPickWeight;
}

/*
 * Gathers the game's settings into one object that other code reads through its public fields.
 * Load builds it: each record is deserialised from its own JSON file through Read and FileOf, then
 * the shop record is linked to the item record's commodities. Load does not sort the items itself;
 * that is left to OnAwake or InitConfig.
 */
using Tidewarden.Game.Shell.Services;

namespace Tidewarden.Game.Config;

/// <summary>The holder of every configuration record; the records are read-only once loaded.</summary>
public sealed class ConfigService : Service<ConfigService>
{
    /// <summary>
    /// Each record starts as an empty instance, so a holder built without Load has default values
    /// here, not null. A new record needs a field here and a matching line in Load, or it silently
    /// keeps those defaults.
    /// </summary>
    public AdConfig adConfig = new();
    public EcsConfig ecsConfig = new();
    public InputConfig inputConfig = new();
    public NetworkConfig networkConfig = new();
    public PayConfig payConfig = new();
    public AchievementConfig achievementConfig = new();
    /// <summary>
    /// The one record whose field and file names differ: it is read from shipConfig.json.
    /// </summary>
    public ShipConfig factoryConfig = new();
    public TalentConfig talentConfig = new();
    public FishingConfig fishingConfig = new();
    public MailConfig mailConfig = new();
    public CombatAbilityConfig combatAbilityConfig = new();
    public CombatConfig combatConfig = new();
    public EnemyConfig enemyConfig = new();
    public CoreConfig coreConfig = new();
    public SettingsConfig settingsConfig = new();
    public ItemConfig itemConfig = new();
    public MissionConfig missionConfig = new();
    public TutorialConfig tutorialConfig = new();
    public LevelConfig levelConfig = new();
    public LocalRemoteConfig localRemoteConfig = new();
    public ShopsConfig shopsConfig = new();
    public PediaConfig pediaConfig = new();

    protected override void OnAwake() => itemConfig.Sort();

    /// <summary>
    /// Repeats the sort of OnAwake on demand, for an item record that was assigned after OnAwake
    /// ran.
    /// </summary>
    public void InitConfig() => itemConfig.Sort();

    /// <summary>Reads every record from config/ under the reader's content root, keeping each file's faults.</summary>
    public static ConfigService Load(ContentReader reader)
    {
        // The initialiser replaces the default records only after the constructor has finished, so
        // code running during construction still sees the empty ones.
        var config = new ConfigService
        {
            adConfig = Read<AdConfig>(reader, "adConfig"),
            ecsConfig = Read<EcsConfig>(reader, "ecsConfig"),
            inputConfig = Read<InputConfig>(reader, "inputConfig"),
            networkConfig = Read<NetworkConfig>(reader, "networkConfig"),
            payConfig = Read<PayConfig>(reader, "payConfig"),
            achievementConfig = Read<AchievementConfig>(reader, "achievementConfig"),
            factoryConfig = Read<ShipConfig>(reader, "shipConfig"),
            talentConfig = Read<TalentConfig>(reader, "talentConfig"),
            fishingConfig = Read<FishingConfig>(reader, "fishingConfig"),
            mailConfig = Read<MailConfig>(reader, "mailConfig"),
            combatAbilityConfig = Read<CombatAbilityConfig>(reader, "combatAbilityConfig"),
            combatConfig = Read<CombatConfig>(reader, "combatConfig"),
            enemyConfig = Read<EnemyConfig>(reader, "enemyConfig"),
            coreConfig = Read<CoreConfig>(reader, "coreConfig"),
            settingsConfig = Read<SettingsConfig>(reader, "settingsConfig"),
            itemConfig = Read<ItemConfig>(reader, "itemConfig"),
            missionConfig = Read<MissionConfig>(reader, "missionConfig"),
            tutorialConfig = Read<TutorialConfig>(reader, "tutorialConfig"),
            levelConfig = Read<LevelConfig>(reader, "levelConfig"),
            localRemoteConfig = Read<LocalRemoteConfig>(reader, "localRemoteConfig"),
            shopsConfig = Read<ShopsConfig>(reader, "shopsConfig"),
            pediaConfig = Read<PediaConfig>(reader, "pediaConfig"),
        };
        // Must follow the initialiser, since it needs both the shops and the item commodities
        // already read.
        config.shopsConfig.Link(config.itemConfig.commodityList);
        return config;
    }

    /// <summary>Where a record's file sits under the content root.</summary>
    public static string FileOf(string recordName) => Path.Combine("config", recordName + ".json");

    /// <summary>
    /// The name passed in picks the file, not the type: "combatConfig" gives combatConfig.json in
    /// the config folder.
    /// </summary>
    private static T Read<T>(ContentReader reader, string recordName) where T : class, new() =>
        reader.Read<T>(FileOf(recordName));
}

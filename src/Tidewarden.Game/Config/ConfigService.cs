/*
 * Gathers the game's configuration records in one service, one public field per record. Load
 * builds a new service through an object initializer: for each record, Read turns the name into a
 * path with FileOf and hands it to ContentFile. The reads run in the order written, and an
 * exception from one of them leaves the caller with no service at all. Load does not sort the
 * items; OnAwake and InitConfig do, so one of them has to run after it before code relies on their
 * order.
 */
using Tidewarden.Game.Shell;

namespace Tidewarden.Game.Config;

/// <summary>The holder of every configuration record; the records are read-only once loaded.</summary>
public sealed class ConfigService : Service<ConfigService>
{
    /// <summary>
    /// The initial instances carry their classes' own defaults, so a service made without Load has
    /// no null records.
    /// </summary>
    public AdConfig adConfig = new();
    public EcsConfig ecsConfig = new();
    public InputConfig inputConfig = new();
    public NetworkConfig networkConfig = new();
    public PayConfig payConfig = new();
    public AchievementConfig achievementConfig = new();
    /// <summary>
    /// The one field named differently from its file: it is filled from config/shipConfig.json.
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

    /// <summary>
    /// Sorts whatever itemConfig holds at this moment; a record assigned later is not covered.
    /// </summary>
    protected override void OnAwake() => itemConfig.Sort();

    /// <summary>
    /// Repeats the sort on demand, for when itemConfig has been replaced, since nothing here
    /// watches the field.
    /// </summary>
    public void InitConfig() => itemConfig.Sort();

    /// <summary>Reads every record from config/ under the content root; throws <see cref="ContentException"/>.</summary>
    public static ConfigService Load(string contentRoot) => new()
    {
        adConfig = Read<AdConfig>(contentRoot, "adConfig"),
        ecsConfig = Read<EcsConfig>(contentRoot, "ecsConfig"),
        inputConfig = Read<InputConfig>(contentRoot, "inputConfig"),
        networkConfig = Read<NetworkConfig>(contentRoot, "networkConfig"),
        payConfig = Read<PayConfig>(contentRoot, "payConfig"),
        achievementConfig = Read<AchievementConfig>(contentRoot, "achievementConfig"),
        factoryConfig = Read<ShipConfig>(contentRoot, "shipConfig"),
        talentConfig = Read<TalentConfig>(contentRoot, "talentConfig"),
        fishingConfig = Read<FishingConfig>(contentRoot, "fishingConfig"),
        mailConfig = Read<MailConfig>(contentRoot, "mailConfig"),
        combatAbilityConfig = Read<CombatAbilityConfig>(contentRoot, "combatAbilityConfig"),
        combatConfig = Read<CombatConfig>(contentRoot, "combatConfig"),
        enemyConfig = Read<EnemyConfig>(contentRoot, "enemyConfig"),
        coreConfig = Read<CoreConfig>(contentRoot, "coreConfig"),
        settingsConfig = Read<SettingsConfig>(contentRoot, "settingsConfig"),
        itemConfig = Read<ItemConfig>(contentRoot, "itemConfig"),
        missionConfig = Read<MissionConfig>(contentRoot, "missionConfig"),
        tutorialConfig = Read<TutorialConfig>(contentRoot, "tutorialConfig"),
        levelConfig = Read<LevelConfig>(contentRoot, "levelConfig"),
        localRemoteConfig = Read<LocalRemoteConfig>(contentRoot, "localRemoteConfig"),
        shopsConfig = Read<ShopsConfig>(contentRoot, "shopsConfig"),
        pediaConfig = Read<PediaConfig>(contentRoot, "pediaConfig"),
    };

    /// <summary>Where a record's file sits under the content root.</summary>
    public static string FileOf(string recordName) => Path.Combine("config", recordName + ".json");

    /// <summary>
    /// The record name is the file name without its extension, so "adConfig" is looked up as
    /// adConfig.json in the config folder.
    /// </summary>
    private static T Read<T>(string contentRoot, string recordName) where T : class =>
        ContentFile.Read<T>(contentRoot, FileOf(recordName));
}

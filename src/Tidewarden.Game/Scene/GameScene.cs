/*
 * Turns checked content into one live scene: templates and audio first, then the scene with its
 * pools, the services, the windows, and last the world with its cameras. Order matters, as later
 * steps use what earlier ones made, either passed on as a transform, list or stage, or reached
 * through a static instance such as LevelService.instance. CreatePools makes the holders the
 * pooling service works from, and Add puts each service on an object of its own under "Services".
 * Teardown undoes a build and has to be given the same scene, whose clock is attached to GameTime.
 */
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics;
using Tidewarden.Engine.Platform;
using Tidewarden.Game.Combat.Cameras;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Enemies;
using Tidewarden.Game.Combat.Hud;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Combat.LootAndRevive;
using Tidewarden.Game.Combat.Player;
using Tidewarden.Game.Combat.Projectiles;
using Tidewarden.Game.Combat.Stage;
using Tidewarden.Game.Config;
using Tidewarden.Game.Items;
using Tidewarden.Game.Persistence;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Port.Mail;
using Tidewarden.Game.Port.Missions;
using Tidewarden.Game.Presentation.Audio;
using Tidewarden.Game.Presentation.Icons;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Shell.Clock;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Shell.Pooling;
using Tidewarden.Game.Shell.Services;
using Tidewarden.Game.Shell.Startup;
using Tidewarden.Game.Shell.World;
using Tidewarden.Game.Shop;
using Tidewarden.Game.Shop.Ads;

namespace Tidewarden.Game.Scene;

/// <summary>
/// Builds the one scene of the game: every service, the port, the combat stage, pools and windows. Building
/// sets every service accessor; building again replaces them all, and <see cref="Teardown"/> clears them.
/// </summary>
public static class GameScene
{
    /// <summary>Builds from the content folder of the platform; throws <see cref="ContentException"/> on faulty content.</summary>
    public static Tidewarden.Engine.Scene Build(PlatformServices platform) =>
        Build(platform, GameContent.Load(platform.ContentPath));

    /// <summary>
    /// Takes content already in hand, which lets content made in code build a scene too. It does
    /// not call GameContent.Check itself, so the caller answers for that. The audio still comes
    /// from platform.ContentPath, not from content.contentRoot, so a content folder is needed
    /// either way.
    /// </summary>
    public static Tidewarden.Engine.Scene Build(PlatformServices platform, GameContent content)
    {
        // Templates and audio are made before the scene, so if either throws, no scene has been
        // started.
        var prefabs = SceneTemplates.ForBuild(content);
        var audio = AudioBank.Load(platform.ContentPath);

        var scene = new Tidewarden.Engine.Scene(platform.Random);
        scene.Ui.Sprites.AddRange(GameIcons.Create());
        // Attached before any service or world object is made, so code that runs during the build
        // already finds this scene's clock. Teardown detaches the same one.
        GameTime.Attach(scene.Time);
        var services = scene.CreateObject("Services").transform;
        var world = scene.CreateObject("World").transform;
        // Made ahead of the services because PoolingService is handed this list when it is added
        // below.
        var pools = CreatePools(scene, content.pools, prefabs);

        // Services, in creation order; their per-frame steps run in this order too.
        Add(services, content.config);
        Add(services, new LocalizationService { localizationStorage = content.texts, systemInfo = platform.System });
        AudioServices.Add(services, audio, platform.Vibration);
        Add(services, new SaveLoadService { platform = platform, settings = content.storage });
        Add(services, new UxService { clock = platform.Clock });
        Add(services, new ItemService());
        Add(services, new Items.Special.SpecialItemService());
        Add(services, new ShopService());
        Add(services, new MailService());
        Add(services, new MissionService());
        Add(services, new AchievementService());
        Add(services, new GameFlowService());
        Add(services, new StartGameService());
        Add(services, new PoolingService { data = pools });
        // Gets the same transform that the harbour, the combat stage and the cameras are put under
        // further down.
        Add(services, new WorldService { worldParent = world });
        Add(services, new CombatService());
        Add(services, new LevelService());
        Add(services, new Port.Map.LevelIdleService());
        Add(services, new Port.Pedia.PediaService());
        Add(services, new LevelTutorialService());
        Add(services, new EnemyService());
        Add(services, new ReviveService());
        Add(services, new Progression.Abilities.CombatAbilityService());
        Add(services, new Progression.Talents.TalentService());
        Add(services, new Port.Fishing.FishingService());
        Add(services, new Progression.Ships.ShipService());
        Add(services, new Progression.RoundEnd.RoundEndService());
        Add(services, new ReferenceService());
        Add(services, new MessageRouterService());
        Add(services, new NetworkService());
        Add(services, new RemoteService());
        Add(services, new NativeService());
        Add(services, new FileService());
        Add(services, new LocalRemoteService());
        Add(services, new InputService());
        Add(services, new GlobalBehaviour
        {
            Version_main = content.build.Version_main,
            Version_sub = content.build.Version_sub,
            Version_patch = content.build.Version_patch,
            channel = content.build.channel,
        });

        SceneTransitionBuilder.Create(scene, content.scene.transition);
        // The windows have to stand before the world is built: the fishing boat step below reads
        // WindowService.instance.cgBtns.
        WindowsBuilder.Build(scene, services);
        AdsBuilder.Build(services, platform.Ads, platform.System);
        Shop.Purchases.PurchasesBuilder.Build(services, platform.Store);

        // The world: the port and the combat stage, each seen through its own camera.
        var portCamera = scene.CreateObject("PortCamera", world).AddComponent<Camera>();
        var combatCamera = scene.CreateObject("CombatCamera", world).AddComponent<Camera>();
        // The scene opens on the port view; the combat camera exists from now on but is not the
        // active one.
        scene.activeCamera = portCamera;
        var harbour = HarbourBuilder.Build(world, portCamera);
        Hub.Islands.IslandsBuilder.Build(harbour, portCamera);
        Port.Fishing.FishingBoatBuilder.Build(harbour, WindowService.instance.cgBtns.transform);
        var stage = CombatStageBuilder.Build(world, combatCamera);
        // Needs both sides ready: LevelService was added above, and the surface line is searched
        // for among the objects of the stage just built.
        LevelService.instance.mmt = stage.gameObject.GetComponentInChildren<SurfaceLine>();
        Port.Pedia.PediaStageBuilder.Build(stage, content.config.pediaConfig, prefabs);
        var field = content.config.combatConfig.levelFieldParam;
        var enemies = content.config.enemyConfig;
        // The length of the biggest enemy, bosses included: the field's length factor times the
        // largest size factor. With a length factor of 2 and size factors of 0.8 and 1.5 it is 3.
        // DefaultIfEmpty gives 0 when there are no enemies at all, where Max alone would throw.
        var longestEnemy = field.sizeLengthFactor * enemies.list.Concat(enemies.bosses).Select(p => p.setup.sizeFactor).DefaultIfEmpty(0f).Max();
        FieldVolumes.Build(world, field, CombatStageBuilder.Origin.Y, longestEnemy);

        // The fight's display, the player's boat on its controls, and the cameras that take it between the views.
        var hud = LevelHudBuilder.Build(scene);
        // Comes after the harbour, the stage and the display, since the boat is tied to all three.
        PlayerShipBuilder.Build(world, harbour, stage, hud);
        CameraRigBuilder.Build(world, harbour, stage, portCamera, combatCamera);

        return scene;
    }

    /// <summary>Lets the scene finish what it keeps at closing, then destroys every object, so that none of its services stays reachable.</summary>
    public static void Teardown(Tidewarden.Engine.Scene scene)
    {
        // Goes first, while every object and service still exists to answer it.
        scene.NotifyClosing();
        // Loops over a copy, so destroying a root may change scene.roots without breaking the
        // loop.
        foreach (var root in scene.roots.ToArray()) scene.Destroy(root);
        // Left to the end, so code that runs while objects are destroyed still finds the clock
        // attached.
        GameTime.Detach(scene.Time);
    }

    /// <summary>
    /// Makes one object per group under "Pools", and each pool's copies get that object as parent.
    /// The ids must be registered templates, which GameContent.CheckPools verifies. An empty group
    /// still yields its holder, with no entries.
    /// </summary>
    private static List<PoolingData> CreatePools(Tidewarden.Engine.Scene scene, PoolList list, ScenePrefabs prefabs)
    {
        var root = scene.CreateObject("Pools").transform;
        var groups = new List<PoolingData>();
        foreach (var group in list.groups)
        {
            var holder = scene.CreateObject(group.name, root);
            var data = holder.AddComponent<PoolingData>();
            foreach (var pool in group.pools)
                data.data.Add(new InstantiateData
                {
                    id = pool.id, source = prefabs.Get(pool.id), count = pool.count, parent = holder.transform,
                });
            groups.Add(data);
        }

        return groups;
    }

    /// <summary>
    /// Names the object after the type T as known at the call, so ItemService sits on an object
    /// called "ItemService". The scene is taken from the parent, and the component handed in, with
    /// the fields its caller set, is the one added.
    /// </summary>
    private static T Add<T>(Transform parent, T service) where T : Component
    {
        var go = parent.gameObject.scene.CreateObject(typeof(T).Name, parent);
        return go.AddComponent(service);
    }
}

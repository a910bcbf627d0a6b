using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Combat.Bosses;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Shell.Services;

namespace Tidewarden.Game.Combat.Hud;

/// <summary>
/// The boss's bar across the top of the fight's display: its name and a wide bar of its hull, up from the moment
/// it comes in until it sinks, leaves, or its finishing volley is under way. The small bar over the boss stays.
/// </summary>
public sealed class BossBarBehaviour : Service<BossBarBehaviour>
{
    public CanvasGroup cg = null!;
    public Label title = null!;
    public Image fill = null!;

    /// <summary>How fast the bar runs down to a hit, in shares of the whole per second.</summary>
    public float followSpeed = 1.5f;

    private Boss? _boss;

    public Boss? tracked => _boss;

    public bool isShown => cg.alpha > 0f;

    protected override void OnAwake() => Hide();

    /// <summary>A boss has come in: its name and full bar.</summary>
    public void Track(Boss boss)
    {
        _boss = boss;
        title.text = LocalizationService.instance.GetLocalizedText(boss.id);
        fill.fillAmount = Ratio(boss);
        cg.alpha = 1f;
    }

    public void Hide()
    {
        _boss = null;
        cg.alpha = 0f;
    }

    protected override void Update()
    {
        if (_boss is not { } boss) return;
        if (!boss.IsAlive() || boss.bossHealth is { isKillStaged: true })
        {
            Hide();
            return;
        }

        var target = Ratio(boss);
        var step = followSpeed * Time.unscaledDeltaTime;
        fill.fillAmount = fill.fillAmount > target ? MathF.Max(target, fill.fillAmount - step) : target;
    }

    private static float Ratio(Boss boss) => boss.health?.HealthRatio ?? 0f;
}

using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Tweening;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Config;
using Tidewarden.Game.Presentation.Ui;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Progression.Talents;

/// <summary>One place of a tree: the talent's icon and level, and the links to the talents that need it.</summary>
public sealed class TalentSlotBehaviour : Component
{
    public static readonly Color Unlearned = Color.Hex("#4D4D4D");

    public TalentCategory category;
    public int uiIndex;
    public Image icon = null!;
    public Label levelText = null!;

    /// <summary>The links from this talent down to the talents it opens.</summary>
    public List<Image> arrows = [];

    private const float PopScale = 1.3f;
    private const float PopSeconds = 0.35f;

    public TalentPrototype? proto { get; private set; }

    private static TalentService talents => TalentService.instance;

    /// <summary>Takes the talent of its tree and place; a place without one stays empty.</summary>
    public void Bind()
    {
        proto = ConfigService.instance.talentConfig.list.Find(p => p.category == category && p.uiIndex == uiIndex);
        gameObject.SetActive(proto is not null);
        if (proto is not null) icon.spriteId = proto.sp;
    }

    public void Redraw()
    {
        if (proto is null) return;
        var level = talents.GetItem(proto.id).saveData.level;
        var learned = level > 0;
        icon.color = learned ? Color.White : Unlearned;
        levelText.text = TalentTexts.LevelState(proto, level);
        levelText.color = LevelColour(level);
        foreach (var arrow in arrows) arrow.color = learned ? UiPalette.Text : Unlearned;
    }

    /// <summary>The slot swells and settles back, on real time, so a learn or a reset is seen where it happened.</summary>
    public void PlayLearnEffect() => Pop(transform);

    public static void Pop(Transform piece) =>
        piece.ScaleTo(1f, PopSeconds).From(new Vector3(PopScale, PopScale, 1f)).SetUpdate(true);

    public void OnClick()
    {
        if (proto is null) return;
        UiSounds.Play(UiSounds.BtnInfo);
        TalentWindowBehaviour.instance?.ShowPopup(proto, this);
    }

    private Color LevelColour(int level)
    {
        if (talents.GetTalentPoint() <= 0) return UiPalette.Text;
        if (level >= proto!.GetMaxLevel()) return UiPalette.Gold;
        return proto.baseTalents.All(id => talents.GetLevel(id) > 0) ? UiPalette.Success : UiPalette.MutedText;
    }
}

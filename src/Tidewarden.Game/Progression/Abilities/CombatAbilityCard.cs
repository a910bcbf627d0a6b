using Tidewarden.Engine;
using Tidewarden.Engine.UI;

namespace Tidewarden.Game.Progression;

/// <summary>One card of the picker: its frame, the ability's icon and title, and the info button.</summary>
public sealed class CombatAbilityCard
{
    public RectTransform root = null!;
    public Image icon = null!;
    public Label title = null!;
    public Label desc = null!;
    public GameObject btnInfo = null!;
}

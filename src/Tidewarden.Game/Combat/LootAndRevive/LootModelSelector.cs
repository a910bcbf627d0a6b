using Tidewarden.Engine;

namespace Tidewarden.Game.Combat.LootAndRevive;

/// <summary>Shows the child model named after an item id, or the default model for any other item.</summary>
public sealed class LootModelSelector : Component
{
    public GameObject? defaultModel;
    public readonly List<GameObject> models = [];

    public void Show(string itemId)
    {
        var any = false;
        foreach (var model in models)
        {
            var match = model.name == itemId;
            model.SetActive(match);
            any |= match;
        }

        defaultModel?.SetActive(!any);
    }
}

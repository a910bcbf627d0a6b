namespace Tidewarden.Game.Items.Popups;

/// <summary>A popup that asks the amount picker how many and acts on the answer.</summary>
public interface IAmountTarget
{
    void OnAmountSelected(int pAmount);
}

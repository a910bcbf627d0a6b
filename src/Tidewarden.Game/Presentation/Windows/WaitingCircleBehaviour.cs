using Tidewarden.Engine;
using Tidewarden.Game.Shell.Services;

namespace Tidewarden.Game.Presentation.Windows;

/// <summary>
/// The short wait before an action's effect: the circle shows for a time, then hides and runs the one action
/// it holds. A new action replaces the one waiting, so two quick taps act once, for the last. It counts real
/// time, so it also ends while the game is paused; it lets taps through.
/// </summary>
public sealed class WaitingCircleBehaviour : Service<WaitingCircleBehaviour>
{
    public GameObject view = null!;
    public float timer;
    public Action? action;

    protected override void OnAwake() => view.SetActive(false);

    public bool isShown => view.activeSelf;

    public void SetHideAction(Action hideAction) => action = hideAction;

    public void Show(float time)
    {
        timer = time;
        view.SetActive(true);
    }

    public void Show() => view.SetActive(true);

    protected override void Update()
    {
        if (timer <= 0f) return;
        timer -= Time.unscaledDeltaTime;
        if (timer <= 0f) Hide();
    }

    public void Hide()
    {
        view.SetActive(false);
        var pending = action;
        action = null;
        try
        {
            pending?.Invoke();
        }
        catch (Exception e)
        {
            Log.Error($"The action after the waiting circle failed: {e.GetType().Name}: {e.Message}");
        }
    }
}

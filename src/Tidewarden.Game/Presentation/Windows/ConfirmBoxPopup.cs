using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Focus;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Ui;

namespace Tidewarden.Game.Presentation.Windows;

/// <summary>
/// The one box for questions and messages: a title, a text, up to two buttons and a close button, each shown
/// as the caller asks. Texts arrive already localised. The keys' and the pad's focus starts on the left button,
/// or on the close button for a question whose left button cannot be undone.
/// </summary>
public sealed class ConfirmBoxPopup : PopupBehaviour
{
    /// <summary>What to show and what each way of leaving the box does; every callback may be empty.</summary>
    public struct ConfirmBoxData
    {
        public Action? closeAction;
        public Action? bgCloseAction;
        public Action? btnLeftAction;
        public Action? btnRightAction;
        public string title;
        public string content;
        public bool btnRight;
        public bool btnLeft;
        public bool btnClose;

        /// <summary>A tap beside the box closes it.</summary>
        public bool btnBgClose;

        /// <summary>A question whose left button cannot be undone: the ribbon and that button take the danger colour.</summary>
        public bool warning;

        public string btnRightTxt;
        public string btnLeftTxt;
    }

    public Label title = null!;
    public Label content = null!;
    public Button btnRight = null!;
    public Button btnLeft = null!;
    public Button btnClose = null!;
    public Label btnRightTxt = null!;
    public Label btnLeftTxt = null!;
    public Image ribbon = null!;
    public Image btnLeftImg = null!;
    public ConfirmBoxResizer resizer = null!;

    /// <summary>On the close button, switched on for a warning.</summary>
    public FocusStart closeFocusStart = null!;

    private ConfirmBoxData _data;

    public ConfirmBoxData data => _data;

    public void Setup(ConfirmBoxData data)
    {
        _data = data;
        title.text = LocalizeLabel.UppercaseOutsideTags(data.title ?? "");
        title.transform.parent!.gameObject.SetActive(title.text.Length > 0);
        content.text = data.content ?? "";
        btnRight.gameObject.SetActive(data.btnRight);
        btnLeft.gameObject.SetActive(data.btnLeft);
        btnClose.gameObject.SetActive(data.btnClose);
        if (data.btnRight) btnRightTxt.text = data.btnRightTxt ?? "";
        if (data.btnLeft) btnLeftTxt.text = data.btnLeftTxt ?? "";
        ShowWarning(data.warning);
        resizer.Fit(data.btnLeft, data.btnRight);
    }

    private void ShowWarning(bool warning)
    {
        ribbon.color = warning ? UiPalette.Danger : UiPalette.Primary;
        title.color = warning ? UiPalette.Text : UiPalette.PrimaryText;
        btnLeftImg.color = warning ? UiPalette.Danger : UiPalette.Primary;
        btnLeftTxt.color = warning ? UiPalette.Text : UiPalette.PrimaryText;
        closeFocusStart.enabled = warning;
    }

    public void OnClickBtnRight() => Leave(_data.btnRightAction);

    public void OnClickBtnLeft() => Leave(_data.btnLeftAction);

    public override void OnClickBtnClose()
    {
        var action = _data.closeAction;
        Sound();
        RunThenHide(action);
    }

    /// <summary>Only a box that allows it closes on a tap beside it; the callback runs while the box is still up.</summary>
    public void OnClickBgClose()
    {
        if (!_data.btnBgClose) return;
        var action = _data.bgCloseAction;
        RunThenHide(action);
        Sound();
    }

    /// <summary>Esc leaves by the close button or by the tap beside the box when it offers one; a question without either waits for its answer.</summary>
    public override void OnEscape()
    {
        if (_data.btnClose) OnClickBtnClose();
        else OnClickBgClose();
    }

    private void Leave(Action? action)
    {
        Hide();
        Sound();
        action?.Invoke();
    }
}

/*
 * Answers as a notice panel that is never open: its node and button are null, and its methods do
 * nothing.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING
internal sealed class AccountNoticePanel(ShopHud hud) : ScreenPart(hud)
{
    public bool IsOpen => false;

    public Node? Panel => null;

    public Button? CloseButton => null;

    public void ShowForVerification(string message, Action? acknowledge)
    {
    }

    public void Close()
    {
    }

    public override void Refresh()
    {
    }
}

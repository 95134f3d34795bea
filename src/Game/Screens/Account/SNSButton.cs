/*
 * Wires a button's click to the host's sign-in and remembers a success in the encrypted
 * preferences, from which OnCreate restores the grey state.
 */
using Pelunor.Framework.Components;
using Pelunor.Framework.Storage;

namespace Pelunor.Game.Screens.Account;

/// <summary>Makes its button connect to a social network. Once that has worked, the button is grey for good.</summary>
public sealed class SNSButton(string snsName = CloudSignIn.Network) : Component
{
    public const string SnsState = "SNS_STATE";

    public void OnBtnClick() => Client.Current?.Native.ConnectSNS(snsName, answer =>
    {
        // A null answer compares unequal to true as well, so silence from the host counts as a
        // failure.
        if (answer?["Status"].OptBool() != true)
        {
            CommonTip.Show(T(AccountTexts.ConnectFailed));
            return;
        }

        // Stored before the check for a destroyed button, so a success that arrives late still
        // counts next time.
        PlayerPrefsAES.SetBool(SnsState, true);
        if (!IsDestroyed)
            UIGrey.SetBtnDisableGrey(Node, enable: false);
    });

    protected override void OnCreate()
    {
        Node.Get<Pressable>()?.Clicked += OnBtnClick;
        UIGrey.SetBtnDisableGrey(Node, enable: !PlayerPrefsAES.GetBool(SnsState, false));
    }

    protected override void OnDestroy() => Node.Get<Pressable>()?.Clicked -= OnBtnClick;
}

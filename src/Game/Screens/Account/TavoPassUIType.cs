namespace Pelunor.Game.Screens.Account;

/// <summary>The pages of the account window.</summary>
public enum TavoPassUIType
{
    UserAgreement = 0,
    Login = 1,
    Register = 2,
    FindPassword = 3,
    BindCard = 4,
    About = 5,
}

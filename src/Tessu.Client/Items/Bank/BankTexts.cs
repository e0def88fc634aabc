/*
 * Names the numeric keys of the bank window's texts; BankInventoryPanel hands several of them to
 * Language.GetText or straight to a popup, so a changed number shows a different text.
 */
namespace Tessu.Items;

/// <summary>The text ids of the bank window.</summary>
public static class BankTexts
{
    public const int ChooseItem = 2171;
    public const int Bank = 3100;
    public const int HowMany = 3104;
    public const int Deposit = 3105;
    public const int Withdraw = 3106;
    public const int DepositDetail = 3107;
    public const int WithdrawDetail = 3108;
    public const int YouCarry = 3109;
    public const int InBank = 3110;
    public const int NotAWholeNumber = 3111;
    public const int BankTab = 3113;
    public const int Take = 909541;
    public const int Store = 909542;
    public const int Gold = 909543;
}

/*
 * Starts every field as an empty string, so an untouched form reads as text, not null.
 */
namespace Tessu.Net;

/// <summary>What the registration form holds.</summary>
public sealed class RegisterInfo
{
    public string firstName = "";
    public string lastName = "";
    public string phoneNumber = "";
    public string email = "";
    public string password = "";
    public string passwordConfirm = "";
}

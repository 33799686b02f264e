using System.Security.Cryptography;

namespace ROdoz.Platform;

// A desktop has no phone: a code arrives as a file in the data folder, and is never read automatically.
partial class LocalSignInService
{
    public const string PhoneCodeFile = "UserData/PhoneCode.txt";

    const int PhoneCodeLength = 6;

    (string Id, string Number, string Code)? _verification;

    public void VerifyPhone(string phoneNumber, TimeSpan timeout, PhoneVerification handlers)
    {
        if (phoneNumber.TrimStart('+') is not [_, ..] digits || !digits.All(char.IsAsciiDigit))
        {
            handlers.Failed("The phone number is not valid.");
            return;
        }

        var (id, code) = (Guid.NewGuid().ToString("N"), RandomNumberGenerator.GetString("0123456789", PhoneCodeLength));
        _verification = (id, phoneNumber, code);
        DataFolder.WriteText(PhoneCodeFile, code, secret: true);
        handlers.CodeSent(id);
        ROdoz.Engine.Dispatcher.Post(handlers.TimedOut, (float)timeout.TotalSeconds);
    }

    public async Task SignInByPhoneCode(string verificationId, string code)
    {
        if (_verification is not { } sent || sent.Id != verificationId || sent.Code != code)
            throw new SignInException("The code is wrong.");

        _verification = null;
        DataFolder.Delete(PhoneCodeFile);
        await SignIn(new Credential("phone", sent.Number));
    }
}

using System.Security.Cryptography;
using System.Text;

namespace Shell.Assets;

/// <summary>
/// Signs and checks updatable code with RSA. An assembly's packaged metadata-version file names it and the app version;
/// the one beside updated code is the signature over that file and the code, so code fits only the app it was built for.
/// </summary>
public static class CodeSignature
{
    public static byte[] MetaVersionOf(string assemblyName) =>
        Encoding.UTF8.GetBytes($"{assemblyName} {Device.AppVersion} {Device.EngineVersion}\n");

    // This padding has no random part: signing unchanged code again gives an unchanged group.
    public static byte[] Sign(byte[] code, byte[] metaVersion, string privateKeyPem)
    {
        using var key = RSA.Create();
        key.ImportFromPem(privateKeyPem);
        return key.SignData(Signed(code, metaVersion), HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
    }

    /// <summary>False also when there is no usable key.</summary>
    public static bool Verify(byte[] code, byte[] metaVersion, byte[] signature, string publicKeyPem)
    {
        try
        {
            using var key = RSA.Create();
            key.ImportFromPem(publicKeyPem);
            return key.VerifyData(Signed(code, metaVersion), signature, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        }
        catch (Exception error) when (error is ArgumentException or CryptographicException)
        {
            return false;
        }
    }

    private static byte[] Signed(byte[] code, byte[] metaVersion) => [.. metaVersion, .. code];
}

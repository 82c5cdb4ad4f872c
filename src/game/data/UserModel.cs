/*
 * Keeps one UserEntry as the model's record, turns it to and from bytes, and has it checked under
 * the model's file name after the base is ready.
 */
namespace Game.Data;

/// <summary>The player's coins, hearts, props and star boxes.</summary>
public sealed class UserModel : AdvanceManagedModel<UserEntry>
{
    public UserEntry Repository { get => serializer!; set => serializer = value; }

    public override byte[] ToBytes() => Repository.SerializeFast();

    public override void FromBytes(byte[] bytes) => Repository = bytes.DeserializeToUserEntry();

    protected override void OnInit()
    {
        base.OnInit();
        Repository.Check(GetFileName());
    }
}

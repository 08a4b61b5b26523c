namespace VezRanger.Game.Phone;

/// <summary>The phone on the hub object: its inbox, apps and screens.</summary>
public sealed class PHONE_MANAGER : VezRanger.Engine.Component
{
    /// <summary>Posts a text message to the inbox from <paramref name="sender"/>.</summary>
    public static void CREATE_SMS(string sender, string text) => Unbuilt.Call(Subsystem.Phone);

    /// <summary>Closes the phone.</summary>
    public static void CLOSE_PHONE() => Unbuilt.Call(Subsystem.Phone);
}

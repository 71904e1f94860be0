using Platform;
using Platform.Phone;
using QDRuna;

namespace LStarnook.Internal;

/// <summary>The phone's Java classes behind the online services, and the one guarded way of calling them.</summary>
public static class AndroidHelper
{
    /// <summary>
    /// The handles of the service classes, each looked up on first use and kept for the run. A class the
    /// phone lacks answers null and is looked up again on the next use.
    /// </summary>
    public static class GP
    {
        sealed class Handles
        {
            public readonly Dictionary<string, JavaClass> found = new(StringComparer.Ordinal);
        }

        static readonly RuntimeScoped<Handles> handles = new(() => new Handles());

        const string _accountJAVA = "com.games.gp.sdks.starnook.account.AccountAPI";
        const string _archiveJAVA = "com.games.gp.sdks.starnook.archive.ArchiveAPI";
        const string _teamJAVA = "com.games.gp.sdks.starnook.team.TeamAPI";
        const string _rankJAVA = "com.games.gp.sdks.starnook.rank.RankAPI";
        const string _mailJAVA = "com.games.gp.sdks.starnook.mail.MailAPI";
        const string _messageJAVA = "com.games.gp.sdks.starnook.meaaage.MessageAPI";
        const string _gpsdkJAVA = "com.games.gp.sdks.account.GPSDK";

        /// <summary>Account, heartbeat and parameters.</summary>
        public static JavaClass? AccountJAVA => Handle(_accountJAVA);
        public static JavaClass? ArchiveJAVA => Handle(_archiveJAVA);
        /// <summary>Clubs, lives requests and pass cards.</summary>
        public static JavaClass? TeamJAVA => Handle(_teamJAVA);
        /// <summary>Club ranks.</summary>
        public static JavaClass? RankJAVA => Handle(_rankJAVA);
        public static JavaClass? MailJAVA => Handle(_mailJAVA);
        public static JavaClass? MessageJAVA => Handle(_messageJAVA);
        /// <summary>The platform SDK's general class (nickname change).</summary>
        public static JavaClass? GPSDKJAVA => Handle(_gpsdkJAVA);

        static JavaClass? Handle(string className)
        {
            var found = handles.Value.found;
            if (found.TryGetValue(className, out var handle)) return handle;
            handle = JavaClass.Find(className);
            if (handle != null) found[className] = handle;
            return handle;
        }
    }

    /// <summary>
    /// Calls a static method of a service class with the arguments in order; false (the request is refused)
    /// when the class is missing or the call fails, so the caller answers its empty answer at once.
    /// </summary>
    public static bool CallStatic(JavaClass? javaClass, string method, params object?[] args)
    {
        if (javaClass == null) return false;
        try
        {
            javaClass.CallStatic(method, args);
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"[AndroidHelper] {javaClass.Name}.{method} failed: {e.Message}");
            return false;
        }
    }
}

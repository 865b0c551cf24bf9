namespace Lumeria;

public partial class WebMediator
{
    /// <summary>What the native side is told at install; every value "" unless the template sets it.</summary>
    public sealed class NativeSetting
    {
        public string log_tag = "";
        public string publisher_id = "";
        public string privacy_policy_url = "";
        public AdUnits android = new();
        public AdUnits ios = new();
        public string object_name = "";
    }

    /// <summary>The advertisement unit ids of one platform.</summary>
    public sealed class AdUnits
    {
        public string app = "";
        public string banner = "";
        public string interstitial = "";
        public string video = "";
    }
}

/*
 * Turns sets of boolean switches into the permission strings that a Facebook login asks for. Each
 * nested class is one group of switches, and the names of its public fields are themselves the
 * data: ToArray reads them by reflection, keeps those that are true and passes each name to
 * NameOf, which writes it in snake case. A new permission therefore takes just one more public
 * bool field, and renaming a field changes the string that comes out.
 */
using System.Text.Json;

namespace Tessu.Session;

/// <summary>The permissions that a Facebook login can ask for. A flag's name is its permission's, in camel case.</summary>
public abstract class FacebookPermission
{
    /// <summary>
    /// Private, so GetFields, which returns public fields only, does not take it for a flag.
    /// </summary>
    private const string PublicProfile = "public_profile";

    /// <summary>The permissions that are switched on, set after set and in the order of the flags.</summary>
    public static string[] ToArray(params FacebookPermission?[] sets) =>
    [
        .. sets.OfType<FacebookPermission>().SelectMany(set => set.GetType().GetFields()
            .Where(flag => flag.GetValue(set) is true).OrderBy(flag => flag.MetadataToken).Select(flag => NameOf(flag.Name))),
    ];

    /// <summary>
    /// The one name that breaks the rule is caught first, as the policy would make it
    /// default_public_profile_fields. The others are converted: userAgeRange gives user_age_range.
    /// </summary>
    private static string NameOf(string flag) =>
        flag == nameof(UserData.defaultPublicProfileFields) ? PublicProfile : JsonNamingPolicy.SnakeCaseLower.ConvertName(flag);

    public sealed class UserData : FacebookPermission
    {
        public bool defaultPublicProfileFields;
        public bool email;
        public bool groupsAccessMemberInfo;
        public bool publishToGroups;
        public bool userAgeRange;
        public bool userBirthday;
        public bool userFriends;
        public bool userGender;
        public bool userHometown;
        public bool userLikes;
        public bool userLink;
        public bool userLocation;
        public bool userPhotos;
        public bool userPosts;
        public bool userVideos;
    }

    public sealed class PagesAndBusinessAssets : FacebookPermission
    {
        public bool adsManagement;
        public bool adsRead;
        public bool attributionRead;
        public bool businessManagement;
        public bool catalogManagement;
        public bool leadsRetrieval;
        public bool managePages;
        public bool pagesManageAds;
        public bool pagesManageCta;
        public bool pagesManageEngagement;
        public bool pagesManageInstantArticles;
        public bool pagesManageMetadata;
        public bool pagesManagePosts;
        public bool pagesReadEngagement;
        public bool pagesReadUserContent;
        public bool pagesShowList;
        public bool publishPages;
        public bool readInsights;
    }

    public sealed class MessengerPlatform : FacebookPermission
    {
        public bool pagesMessaging;
        public bool pagesUserGender;
        public bool pagesUserLocale;
        public bool pagesUserTimezone;
    }

    public sealed class InstagramPlatform : FacebookPermission
    {
        public bool instagramBasic;
        public bool instagramContentPublish;
        public bool instagramManageComments;
        public bool instagramManageInsights;
    }

    public sealed class WhatsAppPlatform : FacebookPermission
    {
        /// <summary>
        /// The policy splits words at capitals, so whatsapp stays one word:
        /// whatsapp_business_management.
        /// </summary>
        public bool whatsappBusinessManagement;
    }

    /// <summary>
    /// The class name never reaches the result, so its capitals do no harm; the field alone gives
    /// publish_video.
    /// </summary>
    public sealed class LiveVideoAPI : FacebookPermission
    {
        public bool publishVideo;
    }
}

using System.Globalization;
using ToyArmory.Game.Shared;

namespace ToyArmory.Game.Banners;

/// <summary>
/// The banners' own names: the carousel's settings keys and cache files, the file names on the banner
/// server, the templates and objects the scenes and the tests find, the analytics texts of a rotating
/// banner's tap and the carousel's log lines that tests read. Stored files, the server and the host see
/// them, so they keep their spelling.
/// </summary>
public static class BannerNames
{
    /// <summary>The carousel's keys of the settings store (no other part uses them).</summary>
    public static class Settings
    {
        /// <summary>Day of the month of the last completed update; 0 after a wipe.</summary>
        public static readonly IntSetting LastUpdateDay = new("Last", 0);
        /// <summary>The link list last fetched; <see cref="WipedList"/> after a wipe.</summary>
        public static readonly TextSetting Links = new("Links", "");
        /// <summary>Number of cached pictures.</summary>
        public static readonly IntSetting CachedCount = new("maxNu", 0);
    }

    /// <summary>The list text a wipe leaves, in the store and in the carousel.</summary>
    public const string WipedList = " ";

    /// <summary>A link list of exactly this text wipes the cache and shows nothing.</summary>
    public const string WipeCommand = "DELETE";

    /// <summary>The carousel's pictures in the data folder.</summary>
    public static class CacheFiles
    {
        /// <summary>What every cache file's name starts with.</summary>
        public const string Prefix = "Com";

        /// <summary>Cached picture <paramref name="number"/> (counted from 1): "Com1.png".</summary>
        public static string Picture(int number) => Prefix + number.ToString(CultureInfo.InvariantCulture) + ".png";
    }

    /// <summary>File names on the banner server, which the scripts ask for and the executable's server serves.</summary>
    public static class ServerFiles
    {
        /// <summary>The part every file name shares: package, size and market joined by ".".</summary>
        public static string Stem(string packageName, string size, string marketName) => packageName + "." + size + "." + marketName;

        /// <summary>The carousel's link list, and in a rotating folder the app file.</summary>
        public static string Text(string stem) => stem + ".txt";

        /// <summary>Picture <paramref name="number"/> (counted from 1).</summary>
        public static string Picture(string stem, int number) => stem + "_" + number.ToString(CultureInfo.InvariantCulture) + ".png";
    }

    /// <summary>The banner templates; each root object carries its template's name.</summary>
    public static class Templates
    {
        public const string Carousel = "BannerCarousel";
        public const string FirstDownloader = "BannerDownloader";
        public const string SecondDownloader = "BannerDownloader1";
    }

    /// <summary>Objects inside the templates.</summary>
    public static class Objects
    {
        /// <summary>The carousel's banner in the bottom corner.</summary>
        public const string CarouselBottomBanner = "BANNER";
        /// <summary>The carousel's banner in the top corner.</summary>
        public const string CarouselTopBanner = "BANNER2";
        /// <summary>The material whose main texture is the carousel's picture on show.</summary>
        public const string CarouselMaterial = "UrlMat";
        /// <summary>The tag a carousel banner gives itself.</summary>
        public const string CarouselBannerTag = "banner";
        /// <summary>The banner place of each rotating downloader copy.</summary>
        public const string FirstDownloaderBanner = "PromoBanner0";
        public const string SecondDownloaderBanner = "PromoBanner1";
    }

    /// <summary>The texts of the event a rotating banner's tap sends.</summary>
    public static class Analytics
    {
        public const string FirstDownloaderPrefix = "Ban0: ";
        public const string SecondDownloaderPrefix = "Ban1: ";
        /// <summary>The location label of the first folder, whatever its address.</summary>
        public const string FirstLocationLabel = "PromoMain_Loc1";
    }

    /// <summary>The carousel's log lines (or their beginnings) that tell how far it got.</summary>
    public static class CarouselLog
    {
        /// <summary>First frame: followed by the address of picture 1.</summary>
        public const string FirstPictureAddress = "URL JE: ";
        /// <summary>Already updated today: the cache is shown without asking the server.</summary>
        public const string AlreadyUpdated = "IS UPDATED";
        /// <summary>Followed by the list's address.</summary>
        public const string NoList = "NO TXT FILE FOUND :";
        public const string WipeDone = "DELLETEDALL";
        /// <summary>Followed by the error of a failed picture request or cache read.</summary>
        public const string WebError = "WWW Error: ";
        /// <summary>Followed by the PNG's length, without a space.</summary>
        public const string EmptyPicture = "Server error - empty picture";
        public const string PictureLimit = "Max image limit error";
        /// <summary>Followed by the path written, without a space.</summary>
        public const string Saved = "SAVE";
        /// <summary>Followed by the address of the cached picture a slide shows.</summary>
        public const string SlidePath = "PUTANJA_";
        /// <summary>A list of fewer than two entries: its whole text is every picture's link.</summary>
        public const string SingleLink = "links_0";
    }
}

/*
 * Holds the numeric ids of the photo screens' texts; widgets such as buttons, tabs and labels take
 * an id directly, and code that needs the string itself passes it to Language.GetText. The ids run
 * from 4900 without 4905, with CameraButton apart at 423, so a new entry needs a check against the
 * values and not just the last number.
 */
namespace Tessu.Media;

public static class PhotoTexts
{
    public const int CameraButton = 423;
    public const int PhotoStarted = 4900;
    public const int PhotoSaved = 4901;
    public const int PhotoNotSaved = 4902;
    public const int SavedWhere = 4903;
    public const int TakePhoto = 4904;
    public const int QuickPhoto = 4906;
    public const int Foreground = 4907;
    public const int Background = 4908;
    public const int TakePhoto3D = 4909;
    public const int Single = 4910;
    public const int Pose = 4911;
    public const int Places = 4912;
    public const int Group = 4913;
    public const int Result = 4914;
    public const int Landscape = 4915;
    /// <summary>
    /// Shown with the number of places in the picture as its argument, so the text needs room for
    /// that number.
    /// </summary>
    public const int FillAllPlaces = 4916;
    public const int SelfMustBeIn = 4917;
    public const int EmptyPlace = 4918;
    public const int Saved = 4919;
    public const int NotSaved = 4920;
    public const int Shared = 4921;
    public const int NotShared = 4922;
    public const int Save = 4923;
    public const int Share = 4924;
    public const int BorderSize = 4925;
    public const int Turn = 4926;
    public const int EmptyPlaces = 4927;
    public const int ThreeD = 4928;
    public const int EmotePoint = 4929;
    public const int ActionPoint = 4930;
    public const int Players = 4931;
    public const int TimeOfDay = 4932;
}

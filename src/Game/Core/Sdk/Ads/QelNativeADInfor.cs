/*
 * Carries a loaded ad's images and texts from NA.ShowNativeAD to the view that draws them. The
 * setters fill it one value at a time; until then an image reads as null and a text as empty, so a
 * view must cope with both.
 */
using LastBasement.Engine.Services.Sdk.Ads;

namespace LastBasement.Game.Core.Sdk.Ads;

/// <summary>A loaded native ad as its view needs it.</summary>
public sealed class QelNativeADInfor
{
    private AdImage? icon;
    private AdImage? adIcon;
    private string title = "";
    private string content = "";
    private string buttonText = "";

    public AdImage? Icon => icon;

    public AdImage? ADIcon => adIcon;

    public string Title => title;

    public string Content => content;

    public string Buttontext => buttonText;

    public void SetIcon(AdImage? value) => icon = value;

    public void SetADIcon(AdImage? value) => adIcon = value;

    public void SetTitle(string value) => title = value;

    public void SetContent(string value) => content = value;

    public void SetButtontext(string value) => buttonText = value;
}

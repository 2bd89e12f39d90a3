namespace LastBasement.Game.Core.Sdk.Ads;

/// <summary>What a native ad view implements; the four objects handed back are icon, headline, ad-choices and call-to-action.</summary>
public interface INativeADViewCallback
{
    void ShowNativeAD(QelNativeADInfor nativeAd, Action<object, object, object, object> registerCallback);

    void ResetView();
}

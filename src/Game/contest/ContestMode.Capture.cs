using System.Collections;
using System.Globalization;

namespace StyleShowdown.Game.Contest;

// Look capture: the screenshot, its file and its release.
public abstract partial class ContestMode<TMode, TSel, TUi>
{
    /// <summary>The interface layers (buttons, titles, panels) hidden for the look picture, which shows the stage only.</summary>
    public GameObject?[] pictureHides = [];

    private readonly List<GameObject> _hiddenForPicture = new();

    /// <summary>Hides the preview panel and captures the next drawn frame.</summary>
    public void TakeScreenShot()
    {
        if (Alive(Ui.screenShotImg) && Ui.screenShotImg.transform.parent is { } frame) frame.localScale = Vector3.One;
        SetActive(Ui.previewPanel, false);
        HideInterfaceForPicture();
        StartCoroutine(TakeScreenShotNow());
    }

    // The picture is of the look: buttons, titles and the advert banner stay out of it for the one frame.
    private void HideInterfaceForPicture()
    {
        _hiddenForPicture.Clear();
        foreach (var go in pictureHides)
        {
            if (go is null || !go || !go.activeSelf) continue;
            go.SetActive(false);
            _hiddenForPicture.Add(go);
        }
        if (GameObject.Find(Ads.AdOverlayPresenter.RootName) is { } adverts && adverts.activeSelf)
        {
            adverts.SetActive(false);
            _hiddenForPicture.Add(adverts);
        }
    }

    private void ShowInterfaceAgain()
    {
        foreach (var go in _hiddenForPicture)
        {
            if (go) go.SetActive(true);
        }
        _hiddenForPicture.Clear();
    }

    /// <summary>The capture routine: at the end of the frame, reads the picture and shows it on the screenshot panel.</summary>
    public IEnumerator TakeScreenShotNow()
    {
        yield return WaitForEndOfFrame.Instance;
        var tex = ScreenCapture.CaptureScreenshotAsTexture();
        ShowInterfaceAgain();
        if (tex is null)
        {
            Debug.LogWarning("Could not capture the screen for the look picture");
            SetActive(Ui.previewPanel, true);
            yield break;
        }
        // The file is made on a worker: encoding a full-screen picture on this thread held the frame for a tenth of a
        // second, and reading the file back would give the texture the pixels it already has.
        var png = ImageConversion.EncodeToPNGInBackground(tex);
        var sprite = Sprite.Create(tex, "look");
        if (Alive(Ui.screenShotImg))
        {
            Ui.screenShotImg.sprite = sprite;
            SetActive(Ui.SS_Panel, true);
        }
        if (_Taxture is not null && !ReferenceEquals(_Taxture, tex)) _Taxture.Release();
        _Taxture = tex;
        _picturePng = png;
        _pictureWritten = false;
        SetText(Ui.pictureNotice, "");
    }

    /// <summary>Saves the picture into the player's pictures folder and closes the panel 0.8 s later.</summary>
    public void DownloadImage()
    {
        var name = "ScreenShot_" + Time.wallClock.GetLocalNow().ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture) + ".png";
        if (_picturePng is not null && !_pictureWritten)
        {
            _pictureWritten = true;
            // made by now unless the button came within a tenth of a second
            var saved = LookPictures.Write(name, _picturePng.GetAwaiter().GetResult(), out var problem);
            SetText(Ui.pictureNotice, saved is not null ? "Saved to " + LookPictures.Describe(Path.GetDirectoryName(saved)!) : "Could not save the picture: " + problem);
        }
        Invoke(nameof(PictureSaved), 0.8f);
    }

    /// <summary>Closes the screenshot panel, back to the preview, and releases the picture.</summary>
    public void PictureSaved()
    {
        SetActive(Ui.SS_Panel, false);
        SetActive(Ui.previewPanel, true);
        ReleasePicture();
    }

    private void ReleasePicture()
    {
        if (_Taxture is not null)
        {
            _Taxture.Release();
            _Taxture = null;
        }
        _picturePng = null;
    }
}

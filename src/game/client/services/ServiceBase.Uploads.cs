/*
 * Sends files as multipart forms, either to the service itself or to a storage bucket with a
 * presigned form. Both ways end in SendForm, which makes a single attempt and, unlike Exchange,
 * does not renew the sign-in when refused.
 */
namespace API;

public partial class ServiceBase
{
    public IEnumerator<Wait> Upload(string path, MultipartForm form, Action<Json> callback) =>
        SendForm(WithServiceHeaders(HttpCall.Post(GetCompleteURL(path), form)), callback);

    public IEnumerator<Wait> AWSImageUpload(
        Json formData,
        byte[] fileData,
        Action<Json> callback,
        Action<string>? failed = null
    ) => UploadToBucket(formData, "file.png", "image/png", fileData, callback, failed);

    public IEnumerator<Wait> AWSAudioUpload(Json formData, byte[] fileData, Action<Json> callback) =>
        UploadToBucket(formData, "file.wav", "audio/wav", fileData, callback);

    /// <summary>Where the file that was sent with a presigned form can be found.</summary>
    private protected static string UploadedAddress(Json formData) =>
        $"{formData["url"].Text}/{formData["fields"]["key"].Text}";

    /// <summary>
    /// The address comes from the form, not from the bucket's reply, which is ignored.
    /// </summary>
    private protected void UploadImage(
        Json formData,
        byte[] png,
        Action<string> storedAt,
        Action<string>? failed = null
    ) => client.StartRoutine(AWSImageUpload(formData, png, _ => storedAt(UploadedAddress(formData)), failed));

    /// <summary>
    /// Adds no service headers, so the access token is not sent to the bucket. The form is built at
    /// once, but nothing is sent until the returned routine runs.
    /// </summary>
    static IEnumerator<Wait> UploadToBucket(
        Json formData,
        string fileName,
        string type,
        byte[] file,
        Action<Json> callback,
        Action<string>? failed = null
    )
    {
        var form = new MultipartForm();
        // The signed fields must precede the file: S3 ignores form fields that come after it.
        foreach (var (name, value) in formData["fields"].Members)
            form.AddField(name, value.Text);
        form.AddFile("file", fileName, type, file);
        return SendForm(HttpCall.Post(formData["url"].Text, form), callback, failed);
    }

    static IEnumerator<Wait> SendForm(HttpCall call, Action<Json> callback, Action<string>? failed = null)
    {
        yield return call.Send();
        // A reply that isn't JSON, such as an empty one, still counts as success and arrives as
        // Json.Absent.
        if (call.Error is { } error)
            failed?.Invoke(error);
        else
            callback(Json.TryParse(call.Text, out var reply) ? reply : Json.Absent);
    }
}

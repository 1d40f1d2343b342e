namespace VexuSDK;

/// <summary>Hears every event of one kind of advertisement, whatever its placement.</summary>
public delegate void VexuAdDelegate(VexuAdCallBack callBack);

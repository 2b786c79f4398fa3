using System.Text;

namespace aot.framework;

/// <summary>Connects to a WebSocket, sends one text, and raises "complete" for each message that comes back.</summary>
public sealed class WssLoader : EventDispatcher
{
    /// <summary>The text to send.</summary>
    public readonly string data;

    /// <summary>The text received last.</summary>
    public string resultData = "";

    private WebSocketClient? ws;

    public WssLoader(string url, string rData)
    {
        data = rData;
        ws = new WebSocketClient(url);
        ws.Opened += OnOpen;
        ws.Received += OnMessage;
        ws.Failed += error => Log.Info("WssLoader 错误 " + error);
        ws.Closed += reason => Log.Info("WssLoader 关闭 " + reason);
        ws.Connect();
    }

    public void Close()
    {
        ws?.Close();
        ws = null;
    }

    private void OnOpen()
    {
        Log.Info("WssLoader 连接 ");
        ws?.Send(data);
    }

    private void OnMessage(byte[] message)
    {
        resultData = Encoding.UTF8.GetString(message);
        Log.Info($":socket 消息 {resultData} ({message.Length} bytes)");
        DispatchEvent(Event.COMPLETE);
    }
}

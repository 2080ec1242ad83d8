#!/usr/bin/env python3
"""A bad network between one game client and a server: UDP in on LISTEN, out to TARGET, each
datagram each way lost with a chance and held for a random delay (reordering as a real link may)."""
import argparse, heapq, random, select, socket, time

parser = argparse.ArgumentParser()
parser.add_argument("listen", type=int, help="port the game connects to")
parser.add_argument("target", type=int, help="port of the server on 127.0.0.1")
parser.add_argument("--loss", type=float, default=0.10, help="chance a datagram is lost, each way")
parser.add_argument("--delay", type=float, default=0.100, help="seconds each way")
parser.add_argument("--jitter", type=float, default=0.050, help="plus or minus this many seconds")
args = parser.parse_args()

front = socket.socket(socket.AF_INET, socket.SOCK_DGRAM)
front.bind(("127.0.0.1", args.listen))
back = socket.socket(socket.AF_INET, socket.SOCK_DGRAM)
back.bind(("127.0.0.1", 0))
client, queue, count = None, [], 0
while True:
    wait = max(0.0, queue[0][0] - time.monotonic()) if queue else 0.05
    ready, _, _ = select.select([front, back], [], [], min(wait, 0.05))
    for sock in ready:
        data, sender = sock.recvfrom(65535)
        if sock is front:
            client, route = sender, (back, ("127.0.0.1", args.target))
        elif client is None:
            continue
        else:
            route = (front, client)
        if random.random() < args.loss:
            continue
        count += 1
        late = max(0.0, args.delay + random.uniform(-args.jitter, args.jitter))
        heapq.heappush(queue, (time.monotonic() + late, count, route, data))
    while queue and queue[0][0] <= time.monotonic():
        _, _, (sock, to), data = heapq.heappop(queue)
        sock.sendto(data, to)
